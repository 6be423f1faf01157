using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>Whole simulated games per second on one thread and on several, after a warm-up run.</summary>
internal static class SimulationRateFigure
{
    public static void Run(int games, IReadOnlyList<int> jobs)
    {
        Simulator.Run(new SimulationOptions { Games = 100, Jobs = 4, Seed = 99 });
        foreach (var j in jobs)
        {
            var report = Simulator.Run(new SimulationOptions { Games = games * j, Jobs = j, Seed = 1 });
            Console.WriteLine($"{j,2} threads: {report.GamesPerSecond,7:0.0} games per second ({report.Games} games, {report.Frames / (double)report.Games:0} frames a game, {report.Failure?.Problem ?? "no violations"})");
        }
    }
}
