namespace Ostrana.Game.Progress;

/// <summary>The rooms in display order, by rising stakes: Play picks the last one the player may enter.</summary>
public sealed class RoomConfig
{
    public required IReadOnlyList<RoomInfo> Rooms { get; init; }
}
