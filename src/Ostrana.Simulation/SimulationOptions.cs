namespace Ostrana.Simulation;

/// <summary>A simulated run: how many games, on how many threads, from which seed.</summary>
public sealed record SimulationOptions
{
    public int Games { get; init; } = 100;

    /// <summary>Threads, each with its own hosts.</summary>
    public int Jobs { get; init; } = 1;

    public int Seed { get; init; } = 1;

    /// <summary>The number of the first game: a failing game replays alone with its number and the run's seed.</summary>
    public int FirstGame { get; init; }

    public GameSettings Settings { get; init; } = new();

    /// <summary>Where each job plays its games, one runner a job (other processes, say); null plays them all on this process's threads.</summary>
    public IReadOnlyList<IGameRunner>? Runners { get; init; }

    /// <summary>Keep every game's outcome in the report (tests compare them); the summary needs none.</summary>
    public bool KeepOutcomes { get; init; }
}
