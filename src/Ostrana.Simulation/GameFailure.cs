namespace Ostrana.Simulation;

/// <summary>Where a game broke, with what is needed to replay it: the run's seed and the game's number.</summary>
public sealed record GameFailure(int RunSeed, int Game, int GameSeed, bool Fuzzed, int Round, int Turn, double GameTime, string Action, string Problem, Exception Error)
{
    /// <summary>The desktop command line that plays this game alone again.</summary>
    public string ReplayHint => $"{(Fuzzed ? "--fuzz" : "--simulate")} 1 --seed {RunSeed} --game {Game}";

    public override string ToString() =>
        $"VIOLATION in game {Game} of seed {RunSeed} (game seed {GameSeed}), round {Round}, turn {Turn}, t = {GameTime:0.000} s\n" +
        $"  after: {Action}\n  problem: {Problem}\n  replay: {ReplayHint}" +
        (Error is InvariantViolation ? string.Empty : $"\n{Error}");
}
