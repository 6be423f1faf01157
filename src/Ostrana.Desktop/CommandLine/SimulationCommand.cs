using Ostrana.Simulation;

namespace Ostrana.Desktop.CommandLine;

/// <summary>Runs <c>--simulate</c>, <c>--fuzz</c> and <c>--ladder</c>: the games headless, a progress bar on a terminal, the summary at the end.</summary>
public static class SimulationCommand
{
    /// <summary>Random pointer events in each fuzzed game before the automatic player plays it out.</summary>
    public const int FUZZ_EVENTS_PER_GAME = 2000;

    /// <summary>Plays the request, each job's games in a child process started with <paramref name="args"/>.</summary>
    /// <returns>0 when every game kept every rule, 1 when one broke one.</returns>
    public static int Run(SimulationRequest request, TextWriter output, bool terminal, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(output);
        var jobs = Math.Min(request.Jobs, request.Games);
        var rungs = request.Ladder ? Ladder.Skills.Count + Ladder.Matches.Count : 1;
        using var children = StartChildren(jobs, args, (int)Math.Min(int.MaxValue, (long)request.Games * rungs / Math.Max(1, jobs)));
        var options = new SimulationOptions
        {
            Games = request.Games,
            Jobs = request.Jobs,
            Seed = request.Seed,
            FirstGame = request.FirstGame,
            Settings = new GameSettings { FuzzEvents = request.Fuzz ? FUZZ_EVENTS_PER_GAME : 0 },
            Runners = children?.Runners,
        };
        var progress = terminal ? output : null;
        if (request.Ladder)
        {
            var ladder = Ladder.Run(options, progress);
            output.WriteLine(ladder.Table());
            return ladder.Failure is null ? 0 : 1;
        }

        var report = Simulator.Run(options, progress);
        output.WriteLine(report.Summary());
        return report.Failure is null ? 0 : 1;
    }

    // Without its children the run still plays, on this process's threads.
    private static SimulationProcesses? StartChildren(int jobs, IReadOnlyList<string> args, int gamesEach)
    {
        try
        {
            return SimulationProcesses.StartOfThisProgram(jobs, args, gamesEach);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"Ostrana: the games run on threads of this process, as no process could be started for them ({e.Message}).");
            return null;
        }
    }
}
