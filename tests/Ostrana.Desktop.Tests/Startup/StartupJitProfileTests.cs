/*
 * Checks the life of the startup JIT profile kept between runs: played back at the next start,
 * replaced by that start's recording, and dropped when it cannot be relied on. Begin checks the
 * kept file and starts the profiler, SaveInBackground stores the new recording, and Dispose ends
 * the run. A marker file beside the profile exists while one is being played, so a marker found at
 * the next start means that the last one crashed. FakeJitProfiler shows what was handed over, and
 * Run plays one full start.
 */
using Ostrana.Desktop.Startup;

namespace Ostrana.Desktop.Tests.Startup;

public sealed class StartupJitProfileTests : IDisposable
{
    private const string BUILD = "build-a";
    /// <summary>
    /// The cast keeps the low byte, so the values wrap. The two recordings differ in length and
    /// step and cannot be mistaken for each other.
    /// </summary>
    private static readonly byte[] FIRST = [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 7))];
    private static readonly byte[] SECOND = [.. Enumerable.Range(0, 2000).Select(i => (byte)(i * 13))];

    private readonly string _data = Directory.CreateTempSubdirectory("ostrana-jit-").FullName;

    private string Kept => Path.Combine(_data, StartupJitProfile.FILE_NAME);

    private string Marker => Kept + StartupJitProfile.MARKER_SUFFIX;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_start_plays_back_exactly_what_the_start_before_recorded_and_keeps_its_own_recording()
    {
        var first = Run(FIRST);
        Assert.Null(first.PlayedBack);

        var second = Run(SECOND);
        Assert.Equal(FIRST, second.PlayedBack);

        // The third start gets the second's recording, so each save replaces the one before.
        Assert.Equal(SECOND, Run(FIRST).PlayedBack);
        Assert.False(File.Exists(Marker));
        // The profile is alone in the folder: neither the marker nor a working recording stays
        // behind.
        Assert.Equal([Kept], Directory.GetFiles(_data));
    }

    /// <summary>
    /// Each row is a label for failure messages and an action given the profile's and the marker's
    /// paths, because the rows are static and the folder belongs to the test instance.
    /// </summary>
    public static TheoryData<string, Action<string, string>> Damage => new()
    {
        { "a byte changed", (kept, _) => Rewrite(kept, b => [.. b[..^100], (byte)(b[^100] ^ 0x20), .. b[^99..]]) },
        { "cut short", (kept, _) => Rewrite(kept, b => b[..^1]) },
        { "a byte added", (kept, _) => Rewrite(kept, b => [.. b, 0]) },
        { "the runtime's bytes without their check", (kept, _) => File.WriteAllBytes(kept, FIRST) },
        { "the check line damaged", (kept, _) => Rewrite(kept, b => [.. b[..3], (byte)'?', .. b[4..]]) },
        { "empty", (kept, _) => File.WriteAllBytes(kept, []) },
        { "left by a start that crashed while playing it", (_, marker) => File.WriteAllBytes(marker, []) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_suspect_profile_is_never_handed_to_the_runtime_and_the_start_records_afresh(string what, Action<string, string> damage)
    {
        // Leaves a good profile first, so that the damage is the one reason to drop it.
        Run(FIRST);
        damage(Kept, Marker);

        using (var profile = StartupJitProfile.Begin(_data, new FakeJitProfiler(SECOND), () => BUILD))
        {
            Assert.False(profile.Playing(), what);
            Assert.NotNull(profile.Dropped());
        }

        // Disposing without a save must clear the marker too, or the next start would take this
        // run for a crash.
        Assert.False(File.Exists(Marker), what);
        Run(SECOND);
        // Shows recovery: the run above recorded SECOND, and this start is handed exactly that.
        Assert.Equal(SECOND, Run(FIRST).PlayedBack);
    }

    [Fact]
    public void A_profile_of_another_build_is_not_played_back()
    {
        Run(FIRST);

        // The file itself is intact; the build name alone differs from the one it was saved under.
        using var profile = StartupJitProfile.Begin(_data, new FakeJitProfiler(SECOND), () => "build-b");

        Assert.False(profile.Playing());
        Assert.Equal("it is damaged or from another build", profile.Dropped());
    }

    [Fact]
    public void A_crash_before_the_first_frame_leaves_the_marker_and_the_next_start_drops_the_profile()
    {
        Run(FIRST);
        var crashed = new FakeJitProfiler(SECOND);
        // The process dies here: no save, no dispose.
        var profile = StartupJitProfile.Begin(_data, crashed, () => BUILD);
        Assert.True(profile.Playing());
        // On disk while the profile is in use, which is how a later start learns that this one did
        // not finish.
        Assert.True(File.Exists(Marker));

        var next = new FakeJitProfiler(SECOND);
        using (var after = StartupJitProfile.Begin(_data, next, () => BUILD))
        {
            Assert.False(after.Playing());
            // Asks the fake as well: the profile must be gone before the runtime looks for a file
            // to play.
            Assert.Null(next.PlayedBack);
        }

        // This start ended without a save, so no new profile took the dropped one's place.
        Assert.False(File.Exists(Kept));
    }

    [Fact]
    public void A_run_that_ends_before_its_first_frame_without_crashing_keeps_the_profile_it_played()
    {
        Run(FIRST);

        // Disposed without SaveInBackground, as when the program is closed early.
        using (var profile = StartupJitProfile.Begin(_data, new FakeJitProfiler(SECOND), () => BUILD))
        {
            Assert.True(profile.Playing());
        }

        Assert.False(File.Exists(Marker));
        // FIRST is still there: the unfinished run neither dropped the profile nor put its own
        // recording in its place.
        Assert.Equal(FIRST, Run(SECOND).PlayedBack);
        Assert.Equal([Kept], Directory.GetFiles(_data));
    }

    [Fact]
    public async Task Where_no_marker_can_be_written_nothing_is_played_back_and_the_start_goes_on()
    {
        Run(FIRST);
        // A folder with the marker's name makes writing a file there fail.
        Directory.CreateDirectory(Marker);
        var runtime = new FakeJitProfiler(SECOND);

        using var profile = StartupJitProfile.Begin(_data, runtime, () => BUILD);

        Assert.False(profile.Playing());
        Assert.Null(runtime.PlayedBack);
        // The profiler is still started once, so the run records even though it plays nothing.
        Assert.Equal(1, runtime.Starts);
        // Awaited so that an exception from the save would fail the test.
        await profile.SaveInBackground();
    }

    [Fact]
    public void Recordings_left_by_runs_that_were_killed_are_cleared_by_the_next_save()
    {
        // A working recording under another run's name, as a killed process would leave it.
        File.WriteAllBytes(Path.Combine(_data, "startup-99999.jitrun"), FIRST);

        Run(SECOND);

        Assert.Equal([Kept], Directory.GetFiles(_data));
    }

    // A start that reaches its first frame; returns what the runtime was handed.
    private FakeJitProfiler Run(byte[] recording)
    {
        var runtime = new FakeJitProfiler(recording);
        using var profile = StartupJitProfile.Begin(_data, runtime, () => BUILD);
        // Waits for the save, so the profile is on disk before the next Run begins.
        profile.SaveInBackground().Wait();
        // Disposal follows this line; PlayedBack was filled when the profiler started, so callers
        // can still read it.
        return runtime;
    }

    private static void Rewrite(string path, Func<byte[], byte[]> change) => File.WriteAllBytes(path, change(File.ReadAllBytes(path)));
}
