namespace Ostrana.Bench;

/// <summary>Hands for the bot to decide on: as dealt, swollen by a deep take from the pile, or a whole suit with both jokers.</summary>
public enum HandShape
{
    Dealt,
    DeepTake,
    WholeSuit,
}
