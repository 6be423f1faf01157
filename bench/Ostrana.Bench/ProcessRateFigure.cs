using Ostrana.Desktop.CommandLine;
using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// Whole simulated games per second as <c>--simulate --jobs N</c> plays them, each job in a child
/// process of the desktop program, after a warm-up in every child; with the CPU the children used a game.
/// </summary>
internal static class ProcessRateFigure
{
    private const int WARM_UP_GAMES_A_CHILD = 300;

    public static void Run(int games, IReadOnlyList<int> jobs, string program)
    {
        if (!File.Exists(program))
        {
            Console.WriteLine($"no desktop program at {program}: build src/Ostrana.Desktop first");
            return;
        }

        Console.WriteLine($"children of {program}, {Environment.ProcessorCount} cores, load average {RateFigures.LoadAverage()}");
        var dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var rates = new List<(int Jobs, double Rate)>();
        foreach (var j in jobs)
        {
            using var children = SimulationProcesses.Start(j, dotnet, [program, "--simulate", "1"], WARM_UP_GAMES_A_CHILD + games);
            Simulator.Run(new SimulationOptions { Games = WARM_UP_GAMES_A_CHILD * j, Jobs = j, Seed = 99, Runners = children.Runners });
            var cpu = children.ProcessorTime;
            var report = Simulator.Run(new SimulationOptions { Games = games * j, Jobs = j, Seed = 1, Runners = children.Runners });
            var perGame = (children.ProcessorTime - cpu).TotalMilliseconds / report.Games;
            rates.Add((j, report.GamesPerSecond));
            Console.WriteLine($"{j,2} processes: {report.GamesPerSecond,7:0.0} games per second, {perGame,5:0.0} ms CPU a game ({report.Games} games, {report.Failure?.Problem ?? "no violations"})");
        }

        RateFigures.PrintLinear(rates);
    }
}
