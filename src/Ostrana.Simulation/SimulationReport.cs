/*
 * Gathers the tallies of a simulated run and renders them as text. Each worker in Simulator.Run
 * fills a report of its own through Add, so the plain increments need no locking; once the threads
 * have joined, Merge sums those parts into the final report. Elapsed, Jobs, Fuzzed, Failure and
 * Outcomes describe the run as a whole and are set there directly. Summary then derives shares and
 * averages from the sums.
 */
using System.Globalization;
using System.Text;

namespace Ostrana.Simulation;

/// <summary>What a run played and how fast, and the first failure if there was one.</summary>
public sealed class SimulationReport
{
    public int Games { get; internal set; }
    public long Rounds { get; internal set; }
    public int UserWins { get; internal set; }
    public int BotWins { get; internal set; }
    public long UserPoints { get; internal set; }
    public long BotPoints { get; internal set; }
    public long Turns { get; internal set; }
    public long Frames { get; internal set; }
    public double GameSeconds { get; internal set; }
    public TimeSpan Elapsed { get; internal set; }
    public int Jobs { get; internal set; }
    public bool Fuzzed { get; internal set; }
    public GameFailure? Failure { get; internal set; }
    /// <summary>
    /// Stays empty unless KeepOutcomes is set; then in game order, without the games that yielded
    /// no outcome.
    /// </summary>
    public IReadOnlyList<GameOutcome> Outcomes { get; internal set; } = [];

    public double GamesPerSecond => Elapsed.TotalSeconds > 0 ? Games / Elapsed.TotalSeconds : 0;

    /// <summary>
    /// Takes finished games only: a failed one has no outcome, so Games can be below the number
    /// asked for.
    /// </summary>
    internal void Add(GameOutcome outcome)
    {
        Games++;
        Rounds += outcome.Rounds;
        if (outcome.Winner == Side.User)
        {
            UserWins++;
        }
        else
        {
            BotWins++;
        }

        UserPoints += outcome.UserTotal;
        BotPoints += outcome.BotTotal;
        Turns += outcome.Turns;
        Frames += outcome.Frames;
        GameSeconds += outcome.GameSeconds;
    }

    /// <summary>
    /// Sums the counters alone; a new counter must be added here as well as in Add, or it stays
    /// zero in the final report.
    /// </summary>
    internal void Merge(SimulationReport other)
    {
        Games += other.Games;
        Rounds += other.Rounds;
        UserWins += other.UserWins;
        BotWins += other.BotWins;
        UserPoints += other.UserPoints;
        BotPoints += other.BotPoints;
        Turns += other.Turns;
        Frames += other.Frames;
        GameSeconds += other.GameSeconds;
    }

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        // Keeps the averages at 0.0 instead of NaN when no round was played; the printed count is
        // still the real one.
        var rounds = Math.Max(1, Rounds);
        var text = new StringBuilder();
        text.AppendLine(c, $"{(Fuzzed ? "fuzzed games" : "games")}: {Games}   rounds: {Rounds}   jobs: {Jobs}");
        text.AppendLine(c, $"wins: player {UserWins} ({Share(UserWins)}), bot {BotWins} ({Share(BotWins)})");
        text.AppendLine(c, $"average points per round: player {UserPoints / (double)rounds:0.0}, bot {BotPoints / (double)rounds:0.0}");
        text.AppendLine(c, $"average round length: {Turns / (double)rounds:0.0} turns");
        text.AppendLine(c, $"frames: {Frames} ({Frames / (double)Math.Max(1, Games):0} per game), game time {GameSeconds / 3600:0.0} h");
        text.AppendLine(c, $"elapsed: {Elapsed.TotalSeconds:0.00} s   games per second: {GamesPerSecond:0.0}");
        text.Append(Failure is null ? "violations: 0" : "violations: 1\n" + Failure);
        return text.ToString();

        // The % in the format multiplies by 100: 1 win in 8 games gives 12.5%.
        string Share(int n) => Games == 0 ? "-" : (n / (double)Games).ToString("0.0%", c);
    }
}
