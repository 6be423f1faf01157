using System.Globalization;
using Ostrana.Engine.Storage;

namespace Ostrana.Desktop.Startup;

/// <summary>
/// Keeps the runtime's multi-core JIT profile of the start in the data folder, so a returning player's start
/// compiles on other cores what the first frame needs. The runtime crashes on a profile it cannot read, and
/// would on every later start too, so it is only ever given bytes it wrote itself: recorded to a file of this
/// process's own, sealed with their hash once the first frame is drawn, and checked against it on the next
/// start. A marker lies beside the profile while a start plays it back; one left behind means that start
/// crashed before its first frame, and the profile goes.
/// </summary>
internal sealed class StartupJitProfile : IDisposable
{
    public const string FILE_NAME = "startup.jitprofile";
    public const string MARKER_SUFFIX = ".playing";
    public const string RUN_PATTERN = "startup-*.jitrun";
    private const int MAX_BYTES = 16 << 20;

    private readonly string _folder;
    private readonly IJitProfiler _runtime;
    private readonly string _kept;
    private readonly string _marker;
    private readonly string _run;
    private readonly Lock _stopping = new();
    private readonly Task _starting;
    private string _build = "";
    private string? _dropped;
    private bool _playing;
    private bool _marked;
    private bool _stopped;
    private Task? _saving;

    private StartupJitProfile(string folder, IJitProfiler runtime, Func<string> build)
    {
        _folder = folder;
        _runtime = runtime;
        _kept = Path.Combine(folder, FILE_NAME);
        _marker = _kept + MARKER_SUFFIX;
        _run = Path.Combine(folder, RUN_PATTERN.Replace("*", Environment.ProcessId.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        // On a worker: checking the profile held the main thread 8-10 ms before the window, the longest step, opened.
        _starting = Task.Run(() => Start(build));
    }

    /// <summary>
    /// Starts the runtime's recording in <paramref name="folder"/>, playing back the kept profile when it is sound
    /// and belongs to <paramref name="build"/>.
    /// </summary>
    public static StartupJitProfile Begin(string folder, IJitProfiler runtime, Func<string> build) => new(folder, runtime, build);

    /// <summary>The build a profile belongs to: the game's own assemblies and the runtime.</summary>
    public static string ThisBuild() => string.Join('+',
        Mvid(typeof(StartupJitProfile)), Mvid(typeof(Game.Progress.DataManager)), Mvid(typeof(Engine.Scenes.EngineHost)), Environment.Version);

    /// <summary>Whether the runtime was given a kept profile to play back; waits for the start.</summary>
    public bool Playing()
    {
        _starting.Wait();
        return _playing;
    }

    /// <summary>Why a kept profile was not played back, for the log; null when it was, or when there was none. Waits for the start.</summary>
    public string? Dropped()
    {
        _starting.Wait();
        return _dropped;
    }

    /// <summary>Ends the recording and keeps it for the next start, on a worker; call once the first frame is drawn.</summary>
    public Task SaveInBackground()
    {
        lock (_stopping)
        {
            return _saving ??= _starting.ContinueWith(_ => Save(), TaskScheduler.Default);
        }
    }

    /// <summary>
    /// Waits for a save under way; a run that ends before its first frame keeps nothing, and its marker goes,
    /// since it did not crash.
    /// </summary>
    public void Dispose()
    {
        Task? saving;
        lock (_stopping)
        {
            saving = _saving;
        }

        _starting.Wait();
        if (saving is not null)
        {
            saving.Wait();
            return;
        }

        StopRecording();
        Unmark();
        TryDelete(_run);
    }

    private void Start(Func<string> build)
    {
        _build = build();
        if (Sound() is { } profile)
        {
            try
            {
                File.WriteAllBytes(_marker, []);
                _marked = true;
                File.WriteAllBytes(_run, profile);
                _playing = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a marker a crash could not be told; a read-only or full folder plays nothing back.
                TryDelete(_run);
                Unmark();
                _dropped = $"it could not be prepared: {e.Message}";
            }
        }

        // The runtime plays back whatever file has the name: a crashed run of the same process id may have left one.
        if (!_playing)
        {
            TryDelete(_run);
        }

        if (_playing || !File.Exists(_run))
        {
            _runtime.Start(_folder, Path.GetFileName(_run));
        }
    }

    private byte[]? Sound()
    {
        if (File.Exists(_marker))
        {
            Drop("the start that played it back last did not reach its first frame");
            TryDelete(_marker);
            return null;
        }

        byte[]? file;
        try
        {
            file = BoundedFile.ReadIfPresent(_kept, MAX_BYTES);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop($"it could not be read: {e.Message}");
            return null;
        }

        var profile = file is null ? null : SealedJitProfile.Open(file, _build);
        if (file is not null && profile is null)
        {
            Drop("it is damaged or from another build");
        }

        return profile;
    }

    private void Drop(string reason)
    {
        _dropped = reason;
        TryDelete(_kept);
    }

    private void Save()
    {
        StopRecording();
        Unmark();
        try
        {
            if (BoundedFile.ReadIfPresent(_run, MAX_BYTES) is { } recorded)
            {
                AtomicFile.WriteAllBytes(_kept, SealedJitProfile.Seal(recorded, _build));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start records afresh.
        }
        finally
        {
            TryDelete(_run);
            // Runs that crashed or were killed leave theirs; one of a game starting beside us only loses its save.
            foreach (var leftover in LeftoverRuns())
            {
                TryDelete(leftover);
            }
        }
    }

    private void StopRecording()
    {
        lock (_stopping)
        {
            if (!_stopped)
            {
                _stopped = true;
                _runtime.Stop();
            }
        }
    }

    private void Unmark()
    {
        if (_marked)
        {
            TryDelete(_marker);
        }
    }

    private IEnumerable<string> LeftoverRuns()
    {
        try
        {
            return Directory.GetFiles(_folder, RUN_PATTERN);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static string Mvid(Type type) => type.Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot go is not played back either: a marker stays a marker, a bad profile fails its check.
        }
    }
}
