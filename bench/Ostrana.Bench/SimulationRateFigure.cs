using System.Diagnostics;
using System.Runtime;
using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// Whole simulated games per second on one thread and on several, after a warm-up run, with the CPU
/// time, bytes allocated and young collections per game: on a shared machine the CPU a game costs says
/// more about scaling than the wall-clock rate.
/// </summary>
internal static class SimulationRateFigure
{
    public static void Run(int games, IReadOnlyList<int> jobs)
    {
        // Long enough for the JIT's second tier to settle, which would otherwise bill the first figure.
        Simulator.Run(new SimulationOptions { Games = 400, Jobs = 4, Seed = 99 });
        Console.WriteLine($"{(GCSettings.IsServerGC ? "server" : "workstation")} collector, {Environment.ProcessorCount} cores, load average {LoadAverage()}");
        var process = Process.GetCurrentProcess();
        foreach (var j in jobs)
        {
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var allocated = GC.GetTotalAllocatedBytes();
            var collections = GC.CollectionCount(0);
            var report = Simulator.Run(new SimulationOptions { Games = games * j, Jobs = j, Seed = 1 });
            process.Refresh();
            var perGame = (process.TotalProcessorTime - cpu).TotalMilliseconds / report.Games;
            Console.WriteLine($"{j,2} threads: {report.GamesPerSecond,7:0.0} games per second, {perGame,5:0.0} ms CPU a game, " +
                $"{(GC.GetTotalAllocatedBytes() - allocated) / report.Games / 1024.0,6:0} KB and {(GC.CollectionCount(0) - collections) / (double)report.Games:0.00} young collections a game " +
                $"({report.Games} games, {report.Frames / (double)report.Games:0} frames a game, peak resident {process.PeakWorkingSet64 >> 20} MiB, {report.Failure?.Problem ?? "no violations"})");
        }
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
