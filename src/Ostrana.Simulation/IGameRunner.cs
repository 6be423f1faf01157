namespace Ostrana.Simulation;

/// <summary>Plays one seeded game to its end: on the calling thread, or in another process.</summary>
public interface IGameRunner
{
    /// <summary>The game's outcome, or where it broke.</summary>
    (GameOutcome? Outcome, GameFailure? Failure) Play(int runSeed, int game, GameSettings settings);
}
