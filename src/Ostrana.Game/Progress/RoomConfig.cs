namespace Ostrana.Game.Progress;

/// <summary>The rooms in display order, by rising stakes: Play picks the last one the player may enter.</summary>
public sealed class RoomConfig
{
    public required IReadOnlyList<RoomInfo> Rooms { get; init; }

    /// <summary>The name of the room whose stakes hold <paramref name="stake"/>: the highest one it reaches.</summary>
    public string RoomFor(long stake)
    {
        var name = Rooms.Count > 0 ? Rooms[0].RoomName : string.Empty;
        foreach (var room in Rooms)
        {
            if (stake >= room.BetMin)
            {
                name = room.RoomName;
            }
        }

        return name;
    }
}
