using Ostrana.Game.Progress;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>A signal from the session or the system ends the real game the way closing its window does.</summary>
[Collection(WindowCollection.NAME)]
public sealed class QuitSignalTests : IDisposable
{
    private static readonly TimeSpan TABLE_TIMEOUT = TimeSpan.FromSeconds(150);
    private static readonly TimeSpan EXIT_TIMEOUT = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan IGNORED_GRACE = TimeSpan.FromSeconds(3);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayTheory]
    [InlineData(RunningDesktop.SIGTERM)]
    [InlineData(RunningDesktop.SIGINT)]
    [InlineData(RunningDesktop.SIGHUP)]
    public void A_signal_saves_the_sessions_gold_and_quits_cleanly(int signal)
    {
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "never.png");
        // Straight to a table (the stake is taken) with the picture an hour away: only the signal ends the run.
        using var game = new RunningDesktop(
            ["--data-dir", data, "--seed", "7", "--screenshot", shot, "--at", "3600"],
            new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        game.WaitForLine("[timings] table", TABLE_TIMEOUT);

        if (IgnoredByThisProcess(signal))
        {
            // Started with the signal ignored (a background job of a script, or nohup): the game keeps
            // that choice and plays on, and still saves when it is told to stop another way.
            game.Signal(signal);
            Assert.False(game.ExitsWithin(IGNORED_GRACE), $"the game ended on an ignored signal {signal}: {game}");
            signal = RunningDesktop.SIGTERM;
        }

        game.Signal(signal);

        Assert.True(game.WaitForExit(EXIT_TIMEOUT) == 0, game.ToString());
        Assert.False(File.Exists(shot));
        var saved = SaveRecordFormat.Read(File.ReadAllBytes(Path.Combine(data, DataManager.FILE_NAME)));
        Assert.Equal(1, saved.Stats.GamePlayed);
        Assert.True(saved.CurrentGold < new PlayerSaveData().CurrentGold, $"the stake was not taken from the saved gold: {saved.CurrentGold}");
    }

    // A child inherits ignored signals, so the game would ignore what this process ignores.
    private static bool IgnoredByThisProcess(int signal)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        var mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        return (mask & (1UL << (signal - 1))) != 0;
    }
}
