namespace Ostrana.Simulation;

/// <summary>Plays each game on the calling thread, in a host of its own.</summary>
public sealed class LocalGames : IGameRunner
{
    public static LocalGames Instance { get; } = new();

    private LocalGames()
    {
    }

    public (GameOutcome? Outcome, GameFailure? Failure) Play(int runSeed, int game, GameSettings settings)
    {
        using var run = new GameRun(runSeed, game, settings);
        return run.Play();
    }
}
