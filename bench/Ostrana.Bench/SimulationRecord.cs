using Ostrana.Desktop.CommandLine;
using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// Writes every seeded game's outcome, one line a game, so that two builds or job counts can be
/// compared game for game with a plain diff; with a desktop program, each job plays in a child of it
/// as <c>--simulate --jobs</c> does.
/// </summary>
internal static class SimulationRecord
{
    public static void Run(string path, int games, int jobs, string? program)
    {
        var dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        using var children = program is null ? null : SimulationProcesses.Start(jobs, dotnet, [program, "--simulate", "1"], games / Math.Max(1, jobs));
        var report = Simulator.Run(new SimulationOptions { Games = games, Jobs = jobs, Seed = 1, KeepOutcomes = true, Runners = children?.Runners });
        using var writer = new StreamWriter(path);
        foreach (var outcome in report.Outcomes)
        {
            writer.WriteLine($"{outcome}, {outcome.Frames} frames, {outcome.GameSeconds:R} s");
        }

        Console.WriteLine($"{report.Outcomes.Count} outcomes written to {path} ({report.Failure?.Problem ?? "no violations"})");
    }
}
