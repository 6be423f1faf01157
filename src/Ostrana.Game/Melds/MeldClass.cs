using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>The record of one meld on the table: its cards left to right and its kind.</summary>
public sealed class MeldClass
{
    public readonly List<Card> MeldedCards = [];
    public MeldType TypeOfMeld;
}
