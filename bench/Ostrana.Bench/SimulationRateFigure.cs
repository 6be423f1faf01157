using System.Diagnostics;
using System.Runtime;
using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// Whole simulated games per second on one thread and on several of this process, after a warm-up
/// run, with the CPU time, bytes allocated and young collections per game, the CPU of the collector's
/// and the JIT's threads, and the share of the time every game stood still for a collection.
/// </summary>
internal static class SimulationRateFigure
{
    public static void Run(int games, IReadOnlyList<int> jobs)
    {
        // Long enough for the JIT's second tier to settle, which would otherwise bill the first figure.
        Simulator.Run(new SimulationOptions { Games = 400, Jobs = 4, Seed = 99 });
        Console.WriteLine($"{(GCSettings.IsServerGC ? "server" : "workstation")} collector, {Environment.ProcessorCount} cores, load average {RateFigures.LoadAverage()}");
        var process = Process.GetCurrentProcess();
        var rates = new List<(int Jobs, double Rate)>();
        foreach (var j in jobs)
        {
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var allocated = GC.GetTotalAllocatedBytes();
            var collections = GC.CollectionCount(0);
            var older = GC.CollectionCount(1);
            var paused = GC.GetTotalPauseDuration();
            var contention = Monitor.LockContentionCount;
            var others = ThreadCpu.ByName();
            var report = Simulator.Run(new SimulationOptions { Games = games * j, Jobs = j, Seed = 1 });
            process.Refresh();
            var perGame = (process.TotalProcessorTime - cpu).TotalMilliseconds / report.Games;
            rates.Add((j, report.GamesPerSecond));
            Console.WriteLine($"{j,2} threads: {report.GamesPerSecond,7:0.0} games per second, {perGame,5:0.0} ms CPU a game, " +
                $"{(GC.GetTotalAllocatedBytes() - allocated) / report.Games / 1024.0,6:0} KB and {(GC.CollectionCount(0) - collections) / (double)report.Games:0.00} young collections a game " +
                $"({report.Games} games, {report.Frames / (double)report.Games:0} frames a game, peak resident {process.PeakWorkingSet64 >> 20} MiB, {report.Failure?.Problem ?? "no violations"})");
            var spent = ThreadCpu.Since(others);
            var gameThreads = perGame - (spent.Values.Sum() / report.Games);
            Console.WriteLine($"    games' own threads {gameThreads:0.0} ms a game; the rest {string.Join(", ", spent.Where(s => s.Value > 0).OrderByDescending(s => s.Value).Select(s => $"{s.Key} {s.Value / report.Games:0.00}"))}; " +
                $"every game stopped for a collection {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds / report.Elapsed.TotalMilliseconds:P0} of the time " +
                $"({GC.CollectionCount(0) - collections} collections, {GC.CollectionCount(1) - older} of them older); {Monitor.LockContentionCount - contention} lock waits");
        }

        RateFigures.PrintLinear(rates);
    }
}
