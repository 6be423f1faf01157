using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// Writes every seeded game's outcome, one line a game, so that two builds or job counts can be
/// compared game for game with a plain diff.
/// </summary>
internal static class SimulationRecord
{
    public static void Run(string path, int games, int jobs)
    {
        var report = Simulator.Run(new SimulationOptions { Games = games, Jobs = jobs, Seed = 1, KeepOutcomes = true });
        using var writer = new StreamWriter(path);
        foreach (var outcome in report.Outcomes)
        {
            writer.WriteLine($"{outcome}, {outcome.Frames} frames, {outcome.GameSeconds:R} s");
        }

        Console.WriteLine($"{report.Outcomes.Count} outcomes written to {path} ({report.Failure?.Problem ?? "no violations"})");
    }
}
