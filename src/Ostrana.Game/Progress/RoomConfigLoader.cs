using Ostrana.Game.Data;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Progress;

/// <summary>Reads the rooms from their data file; a bad entry fails with the entry named.</summary>
public static class RoomConfigLoader
{
    public const string FILE_NAME = "rooms.json";

    /// <summary>
    /// The largest stake a room may offer: the pot, twice the stake, must still fit the 32-bit
    /// amounts the table shows and pays.
    /// </summary>
    public const int MAX_BET = int.MaxValue / 2;

    private static readonly HostLocal<RoomConfig> _shipped = new();

    /// <summary>The rooms shipped with the game, read once per host.</summary>
    public static RoomConfig Shipped => _shipped.Value ??= Load(DataFiles.Read(FILE_NAME), FILE_NAME);

    public static RoomConfig Load(string json, string file)
    {
        var reader = new JsonReader(file);
        using var document = reader.Parse(json);
        var rooms = new List<RoomInfo>();
        var i = 0;
        foreach (var element in reader.Array(document.RootElement, "root", "Rooms"))
        {
            var entry = JsonReader.Index("Rooms", i++);
            var betMin = reader.Int(element, entry, "BetMin", 1, MAX_BET);
            rooms.Add(new RoomInfo
            {
                RoomName = reader.String(element, entry, "RoomName"),
                BetMin = betMin,
                BetMax = reader.Int(element, entry, "BetMax", betMin, MAX_BET),
                LevelRequired = reader.Int(element, entry, "LevelRequired", 1),
                RoomIcon = SpriteCatalog.Room(reader.Int(element, entry, "Icon", 0, SpriteCatalog.ROOM_ICONS - 1)),
            });
        }

        return new RoomConfig { Rooms = rooms };
    }
}
