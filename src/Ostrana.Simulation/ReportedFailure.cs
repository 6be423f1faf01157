namespace Ostrana.Simulation;

/// <summary>
/// A <see cref="GameFailure"/> as it crosses to another process: the exception travels as the text
/// it prints, so the report reads as if the game had failed in this process.
/// </summary>
public sealed record ReportedFailure(int RunSeed, int Game, int GameSeed, bool Fuzzed, int Round, int Turn, double GameTime, string Action, string Problem, bool Invariant, string ErrorText)
{
    public static ReportedFailure From(GameFailure failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        return new ReportedFailure(failure.RunSeed, failure.Game, failure.GameSeed, failure.Fuzzed, failure.Round, failure.Turn, failure.GameTime,
            failure.Action, failure.Problem, failure.Error is InvariantViolation, failure.Error.ToString());
    }

    public GameFailure ToFailure() =>
        new(RunSeed, Game, GameSeed, Fuzzed, Round, Turn, GameTime, Action, Problem, Invariant ? new InvariantViolation(Problem) : new ReportedError(ErrorText));
}
