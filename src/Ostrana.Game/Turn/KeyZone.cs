namespace Ostrana.Game.Turn;

/// <summary>Where the table's keyboard focus is.</summary>
public enum KeyZone
{
    Hand,
    Pile,
    Melds,
}
