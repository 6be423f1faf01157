using System.Globalization;
using Ostrana.Desktop.Startup;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>The milestones a start prints with OSTRANA_TIMINGS=1, which the start-up benchmarks read.</summary>
[Collection(WindowCollection.NAME)]
public sealed class StartupWindowTests : IDisposable
{
    private static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(180);

    // The main thread's, in the order it passes them before a screenshot run ends; "data" comes from a
    // worker, at whatever point it is done.
    private static readonly string[] MILESTONES = ["main", "window", "scene", "first-frame", "table"];
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-startup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Lines are written by a thread of their own, so this checks they come out whole, in order and timed from the process's start.
    [DisplayFact]
    public void A_start_prints_its_milestones_whole_in_order_and_timed_from_the_process_start()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var run = DesktopProcess.Run(
            ["--screenshot", shot, "--data-dir", _folder, "--seed", "7", "--at", "3"], TIMEOUT, new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        Assert.True(run.ExitCode == 0, run.ToString());

        var marks = run.Stderr.Split('\n')
            .Select(l => l.Split(' '))
            .Where(p => p.Length == 4 && p[0] == "[timings]" && p[3] == "ms" && !p[1].StartsWith("frame-", StringComparison.Ordinal))
            .Select(p => (Name: p[1], Ms: double.Parse(p[2], CultureInfo.InvariantCulture)))
            .ToArray();
        var inOrder = marks.Where(m => MILESTONES.Contains(m.Name)).ToArray();
        Assert.True(MILESTONES.SequenceEqual(inOrder.Select(m => m.Name)) && marks.Any(m => m.Name == "data"), run.ToString());
        var times = inOrder.Select(m => m.Ms).ToArray();
        Assert.True(times.SequenceEqual(times.Order()) && times[0] > 0 && times[^1] < TIMEOUT.TotalMilliseconds, run.ToString());
    }

    // The runtime crashes on a JIT profile it cannot read, so a damaged one must never reach it: the start goes on and records afresh.
    [DisplayFact]
    public void A_returning_start_keeps_its_jit_profile_and_one_damaged_or_left_by_a_crash_is_dropped()
    {
        var kept = Path.Combine(_folder, StartupJitProfile.FILE_NAME);
        var marker = kept + StartupJitProfile.MARKER_SUFFIX;
        Start(dropped: null);
        var recorded = File.ReadAllBytes(kept);
        Assert.StartsWith("ostrana-jit-profile/1 ", System.Text.Encoding.ASCII.GetString(recorded[..30]), StringComparison.Ordinal);
        Start(dropped: null);

        recorded = File.ReadAllBytes(kept);
        recorded[recorded.Length / 2] ^= 0x5a;
        File.WriteAllBytes(kept, recorded);
        Start(dropped: "it is damaged or from another build");

        File.WriteAllBytes(marker, []);
        Start(dropped: "the start that played it back last did not reach its first frame");

        Start(dropped: null);
        Assert.False(File.Exists(marker));
        Assert.Empty(Directory.GetFiles(_folder, StartupJitProfile.RUN_PATTERN));
    }

    private void Start(string? dropped)
    {
        var run = DesktopProcess.Run(["--screenshot", Path.Combine(_folder, "shot.png"), "--data-dir", _folder, "--seed", "7", "--at", "1"], TIMEOUT);

        Assert.True(run.ExitCode == 0, run.ToString());
        const string WARNING = "The start-up JIT profile in the data folder was not used and is recorded afresh: ";
        if (dropped is null)
        {
            Assert.DoesNotContain(WARNING, run.Stderr, StringComparison.Ordinal);
        }
        else
        {
            Assert.Contains(WARNING + dropped, run.Stderr, StringComparison.Ordinal);
        }

        Assert.True(File.Exists(Path.Combine(_folder, StartupJitProfile.FILE_NAME)), run.ToString());
    }
}
