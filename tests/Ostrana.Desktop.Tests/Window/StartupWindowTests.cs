using System.Globalization;
using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>What a start leaves for the next one, and the milestones it prints on the way.</summary>
[Collection(WindowCollection.NAME)]
public sealed class StartupWindowTests : IDisposable
{
    private static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(180);
    // The main thread's, in the order it passes them before a screenshot run ends; "data" comes from a
    // worker, at whatever point it is done.
    private static readonly string[] MILESTONES = ["main", "window", "scene", "first-frame", "table"];
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-startup-").FullName;

    private string Profile => Path.Combine(_folder, StartupJitProfile.FILE_NAME);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_start_keeps_a_jit_profile_for_the_next_and_a_damaged_one_or_a_pipe_costs_nothing_but_speed()
    {
        var first = Start();
        Assert.True(File.Exists(Profile) && new FileInfo(Profile).Length > 1000, "no profile was kept");
        AssertMilestonesInOrder(first.Stderr);

        // Bytes scattered over the kept profile, as a crash while writing or another game's write might leave.
        var bytes = File.ReadAllBytes(Profile);
        var random = new Random(3);
        for (var i = 0; i < 300; i++)
        {
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        }

        File.WriteAllBytes(Profile, bytes);
        AssertMilestonesInOrder(Start().Stderr);

        File.WriteAllBytes(Profile, [.. Enumerable.Range(0, 50_000).Select(i => (byte)(i * 31))]);
        AssertMilestonesInOrder(Start().Stderr);
        Assert.NotEqual(50_000, new FileInfo(Profile).Length);

        // The runtime would wait for ever on a pipe in the profile's place.
        File.Delete(Profile);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Profile))
        {
            mkfifo.WaitForExit();
        }

        AssertMilestonesInOrder(Start().Stderr);
        Assert.True(new FileInfo(Profile).Length > 1000, "no profile was kept in the pipe's place");
    }

    private DesktopProcess.Result Start()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var run = DesktopProcess.Run(
            ["--screenshot", shot, "--data-dir", _folder, "--seed", "7", "--at", "3"], TIMEOUT, new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(ScreenshotImage.Load(shot).DistinctColours() > 1000, "the screenshot is (nearly) blank");
        return run;
    }

    // Lines are written by a thread of their own, so this checks they come out whole, in order and timed from the process's start.
    private static void AssertMilestonesInOrder(string stderr)
    {
        var marks = stderr.Split('\n')
            .Select(l => l.Split(' '))
            .Where(p => p.Length == 4 && p[0] == "[timings]" && p[3] == "ms" && !p[1].StartsWith("frame-", StringComparison.Ordinal))
            .Select(p => (Name: p[1], Ms: double.Parse(p[2], CultureInfo.InvariantCulture)))
            .ToArray();
        var inOrder = marks.Where(m => MILESTONES.Contains(m.Name)).ToArray();
        Assert.True(MILESTONES.SequenceEqual(inOrder.Select(m => m.Name)) && marks.Any(m => m.Name == "data"), stderr);
        var times = inOrder.Select(m => m.Ms).ToArray();
        Assert.True(times.SequenceEqual(times.Order()) && times[0] > 0 && times[^1] < TIMEOUT.TotalMilliseconds, stderr);
    }
}
