namespace Ostrana.Game.Melds;

public enum MeldType
{
    /// <summary>A run: consecutive ranks of one suit.</summary>
    SameSuit = 0,

    /// <summary>A set: one rank in different suits.</summary>
    SameSymbol = 1,
}
