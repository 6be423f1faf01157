using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Progress;

/// <summary>One room of the main menu: its stake range and the level that opens it.</summary>
public sealed class RoomInfo
{
    public required string RoomName { get; init; }

    /// <summary>The smallest stake, and the gold a player needs to enter.</summary>
    public int BetMin { get; init; }

    public int BetMax { get; init; }
    public int LevelRequired { get; init; }
    public Sprite? RoomIcon { get; init; }
}
