namespace Ostrana.Game.Progress;

/// <summary>
/// Keeps the play history in its own file beside the profile: read once, written whole and atomically
/// after each round and game. A file that cannot be read is kept aside and the history starts empty.
/// </summary>
internal sealed class HistoryStore(Action<string> tell)
{
    private static readonly SideFileWords _words = new(
        "game history",
        (_, kept) => $"Your game history could not be read, so your statistics start afresh. The old file was kept as {kept}.",
        (_, why) => $"Your game history could not be read, so your statistics start afresh for this session and will not be saved. The old file was left untouched ({why}).",
        why => $"Your statistics could not be saved: {why} The game will keep trying.");

    private readonly SideFile _file = new(DataManager.HISTORY_FILE_NAME, HistoryFile.MAX_BYTES, _words, tell);

    public PlayHistory History { get; private set; } = new();

    /// <summary>Starts empty and never writes: there is no data folder.</summary>
    public void LoadNothing()
    {
        _file.Detach();
        History = new PlayHistory();
    }

    /// <summary>Reads the history in <paramref name="folder"/>; a read-only run shows it but never writes or moves it.</summary>
    public void Load(string folder, bool readOnly) =>
        History = _file.Load(folder, readOnly, bytes => HistoryFile.Read(bytes)) ?? new PlayHistory();

    public void Save()
    {
        if (_file.Writes)
        {
            _file.Save(HistoryFile.Write(History));
        }
    }
}
