using System.Text.Json;

namespace Ostrana.Game.Progress;

/// <summary>The history's file format: plain JSON into the history's own types, checked value by value on the way in.</summary>
public static class HistoryFile
{
    /// <summary>500 games and 5000 rounds take about 80 KB; anything far beyond is not ours.</summary>
    public const int MAX_BYTES = 256 * 1024;

    public static byte[] Write(PlayHistory history) => JsonSerializer.SerializeToUtf8Bytes(history, HistoryJson.Default.PlayHistory);

    /// <exception cref="InvalidDataException">The bytes are not a history, or hold values no game could have left.</exception>
    public static PlayHistory Read(ReadOnlySpan<byte> bytes)
    {
        PlayHistory? read;
        try
        {
            read = JsonSerializer.Deserialize(bytes, HistoryJson.Default.PlayHistory);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not a game history ({e.Message})", e);
        }

        if (read is null || read.Games is null || read.RoundPoints is null)
        {
            throw new InvalidDataException("the game or round list is missing");
        }

        if (read.Games.Count > PlayHistory.MAX_GAMES || read.RoundPoints.Count > PlayHistory.MAX_ROUNDS)
        {
            throw new InvalidDataException($"more than {PlayHistory.MAX_GAMES} games or {PlayHistory.MAX_ROUNDS} rounds");
        }

        for (var i = 0; i < read.Games.Count; i++)
        {
            if (Problem(read.Games[i]) is { } problem)
            {
                throw new InvalidDataException($"game {i + 1}: {problem}");
            }
        }

        return read;
    }

    private static string? Problem(GameRecord? game) => game switch
    {
        null => "empty",
        { Room: null or "" } => "no room",
        { Room.Length: > PlayHistory.MAX_ROOM_NAME } => "room name too long",
        { Stake: < 0 or > int.MaxValue } => "stake out of range",
        { GoldAfter: < 0 or > ProfileRanges.MAX_GOLD } => "balance out of range",
        { Deal: < 0 or > Table.Deals.MAX } => "deal number out of range",
        _ => null,
    };
}
