namespace Ostrana.Simulation;

/// <summary>How one simulated game ended.</summary>
public sealed record GameOutcome(
    int Game,
    int Seed,
    Side Winner,
    int UserTotal,
    int BotTotal,
    IReadOnlyList<int> UserRoundPoints,
    IReadOnlyList<int> BotRoundPoints,
    int Turns,
    long Frames,
    double GameSeconds)
{
    public int Rounds => UserRoundPoints.Count;

    /// <summary>Same winner, same round points and same number of turns: what stepping frame by frame must not change.</summary>
    public bool SamePlay(GameOutcome other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Winner == other.Winner && UserTotal == other.UserTotal && BotTotal == other.BotTotal && Turns == other.Turns
            && UserRoundPoints.SequenceEqual(other.UserRoundPoints) && BotRoundPoints.SequenceEqual(other.BotRoundPoints);
    }

    public override string ToString() =>
        $"game {Game} (seed {Seed}): {Winner} won {UserTotal} to {BotTotal} in {Rounds} rounds, {Turns} turns " +
        $"[{string.Join(", ", UserRoundPoints)}] vs [{string.Join(", ", BotRoundPoints)}]";
}
