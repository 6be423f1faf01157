using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Progress;

/// <summary>
/// A small file of the game's own beside the profile: read once, only from a regular file under a size cap;
/// written whole and atomically; kept aside under a new name and told when it cannot be read. A read-only
/// run reads it but never writes, moves or deletes it; one that could not be moved aside is never written over.
/// </summary>
internal sealed class SideFile(string fileName, int maxBytes, SideFileWords words, Action<string> tell)
{
    private string? _path;
    private bool _failureTold;

    /// <summary>Neither reads nor writes: there is no data folder.</summary>
    public void Detach() => _path = null;

    /// <summary>Whether a save would write anything, so callers need not make the bytes for nothing.</summary>
    public bool Writes => _path is not null;

    /// <summary>The file in <paramref name="folder"/> parsed, or null when there is none or it could not be read.</summary>
    public T? Load<T>(string folder, bool readOnly, Func<byte[], T> parse)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(parse);
        _failureTold = false;
        var path = Path.Combine(folder, fileName);
        _path = readOnly ? null : path;
        try
        {
            return BoundedFile.ReadIfPresent(path, maxBytes) is { } bytes ? parse(bytes) : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError($"The {words.What} {path} could not be read: {e.Message}");
            if (!readOnly)
            {
                SetAside(path, e.Message);
            }

            return null;
        }
    }

    public void Save(byte[] bytes)
    {
        if (_path is not { } path)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
            _failureTold = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError($"Could not save the {words.What} to {path}: {e.Message}");
            if (!_failureTold)
            {
                _failureTold = true;
                tell(words.SaveFailed(e.Message));
            }
        }
    }

    /// <summary>Removes the file; one that cannot be removed is logged.</summary>
    public void Delete()
    {
        if (_path is not { } path)
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError($"Could not remove the {words.What} {path}: {e.Message}");
        }
    }

    /// <summary>Keeps the file as it is under a new name, for a problem found after it was read.</summary>
    public void SetAside(string problem)
    {
        if (_path is { } path)
        {
            DebugLog.LogError($"The {words.What} {path} cannot be used: {problem}");
            SetAside(path, problem);
        }
    }

    private void SetAside(string path, string problem)
    {
        try
        {
            var kept = AtomicFile.QuarantineCorrupt(path, WallClock.UtcNow);
            tell(words.SetAside(problem, Path.GetFileName(kept)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not saved over: the player may yet get it back.
            _path = null;
            DebugLog.LogError($"The {words.What} {path} could not be moved aside, so it will not be saved over: {e.Message}");
            tell(words.LeftInPlace(problem, e.Message));
        }
    }
}
