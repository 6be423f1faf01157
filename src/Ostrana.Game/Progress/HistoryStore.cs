using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Progress;

/// <summary>
/// Keeps the play history in its own file beside the profile: read once, written whole and atomically
/// after each round and game. A file that cannot be read is kept aside and the history starts empty.
/// </summary>
internal sealed class HistoryStore(Action<string> tell)
{
    private string? _path;
    private bool _failureTold;

    public PlayHistory History { get; private set; } = new();

    /// <summary>Starts empty and never writes: there is no data folder.</summary>
    public void LoadNothing()
    {
        _path = null;
        History = new PlayHistory();
    }

    /// <summary>Reads the history in <paramref name="folder"/>; a read-only run shows it but never writes or moves it.</summary>
    public void Load(string folder, bool readOnly)
    {
        History = new PlayHistory();
        _failureTold = false;
        var path = Path.Combine(folder, DataManager.HISTORY_FILE_NAME);
        _path = readOnly ? null : path;
        try
        {
            if (BoundedFile.ReadIfPresent(path, HistoryFile.MAX_BYTES) is { } bytes)
            {
                History = HistoryFile.Read(bytes);
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (readOnly)
            {
                DebugLog.LogError($"The game history {path} could not be read: {e.Message}");
                return;
            }

            SetAside(path, e.Message);
        }
    }

    public void Save()
    {
        if (_path is not { } path)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(path, HistoryFile.Write(History));
            _failureTold = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError($"Could not save the game history to {path}: {e.Message}");
            if (!_failureTold)
            {
                _failureTold = true;
                tell($"Your statistics could not be saved: {e.Message} The game will keep trying.");
            }
        }
    }

    private void SetAside(string path, string problem)
    {
        DebugLog.LogError($"The game history {path} could not be read: {problem}");
        try
        {
            var kept = AtomicFile.QuarantineCorrupt(path, WallClock.UtcNow);
            tell($"Your game history could not be read, so your statistics start afresh. The old file was kept as {Path.GetFileName(kept)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not saved over: the player may yet get it back.
            _path = null;
            DebugLog.LogError($"The unreadable game history {path} could not be moved aside, so it will not be saved over: {e.Message}");
            tell($"Your game history could not be read, so your statistics start afresh for this session and will not be saved. The old file was left untouched ({e.Message}).");
        }
    }
}
