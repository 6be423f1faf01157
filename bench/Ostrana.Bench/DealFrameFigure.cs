/*
 * Deals a number of tables in headless hosts and prints what a single frame costs while the cards
 * go out. Run gives each table its own seed and hands the same two lists to Measure, which adds
 * one time and one byte count per timed frame. The lists are sorted only after the last table, so
 * the figures rank the frames of all deals together.
 */
using System.Diagnostics;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Bench;

/// <summary>The headless cost of one frame while the table deals: median time and bytes allocated per frame.</summary>
internal static class DealFrameFigure
{
    public static void Run(int tables)
    {
        var times = new List<double>();
        var bytes = new List<long>();
        for (var t = 0; t < tables; t++)
        {
            Measure(t + 1, times, bytes);
        }

        times.Sort();
        bytes.Sort();
        // The index is cut down to a whole number and so stays inside the list: of 200 sorted
        // frames the p95 is entry 190.
        Console.WriteLine($"deal frame: median {times[times.Count / 2]:0.0} µs, p95 {times[(int)(times.Count * 0.95)]:0.0} µs, " +
            $"median {bytes[bytes.Count / 2]} B allocated, max {bytes[^1]} B ({times.Count} frames over {tables} deals)");
    }

    private static void Measure(int seed, List<double> times, List<long> bytes)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ostrana-bench", Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = seed, PersistentDataPath = dir, UsesDataFolder = false });
        host.Start(GameBoot.SPLASH_SCENE);
        DataManager.Inst!.PlayerData.Stats.GamePlayed = 5;
        SessionDataContainer.Inst!.ResetGameValues();
        host.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        // The requested scene is built while stepping, so these frames run before the clock to
        // keep the table's construction out of the figures.
        host.Step(2);
        var main = References.Inst!.MainCont!;
        while (main.DealtCardCount < MainController.DEALT_CARDS)
        {
            // The counter is read outside the clocked span, and it sees this thread's allocations
            // only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            times.Add(elapsed.TotalMicroseconds);
        }
    }
}
