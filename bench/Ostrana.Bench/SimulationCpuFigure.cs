using System.Diagnostics;
using System.Globalization;
using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// Whole games one after another on this thread, timed by the CPU this thread alone used (from
/// /proc/thread-self/stat): on a shared machine, where wall-clock rates swing with the other load,
/// it is the steadier figure for comparing two builds. The collector's and the JIT's threads are not counted;
/// what the games allocated and how often the young generation was collected are, as they cost this thread.
/// </summary>
internal static class SimulationCpuFigure
{
    private const int WARM_UP_GAMES = 200;
    private const double MS_PER_TICK = 10;

    public static void Run(int games)
    {
        for (var g = 0; g < WARM_UP_GAMES; g++)
        {
            using var warm = new GameRun(99, g);
            warm.Play();
        }

        var ticks = ThreadTicks();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        for (var g = 0; g < games; g++)
        {
            using var run = new GameRun(1, g);
            if (run.Play().Failure is { } failure)
            {
                Console.WriteLine($"game {g} failed: {failure.Problem}");
                return;
            }
        }

        var cpu = (ThreadTicks() - ticks) * MS_PER_TICK / games;
        var wall = clock.Elapsed.TotalMilliseconds / games;
        var kilobytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / games;
        var young = (GC.CollectionCount(0) - collections) / (double)games;
        Console.WriteLine($"simulation thread: {cpu:0.00} ms CPU a game, {wall:0.00} ms wall-clock, {kilobytes:0} KB allocated and {young:0.00} young collections a game ({games} games, load average {LoadAverage()})");
    }

    // utime and stime, the 14th and 15th fields, in clock ticks of 10 ms.
    private static long ThreadTicks()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
