/*
 * Checks the skill ladder from the runs down to the figures it prints. Two real ladder runs on
 * different numbers of threads must agree rung by rung and in their printed tables. The remaining
 * tests need no games: they feed hand-made win counts or winners to the interval, the paired
 * difference and the effects report. Match and Outcomes build those made-up rungs, in which only
 * the winners matter.
 */
namespace Ostrana.Simulation.Tests;

public class LadderTests
{
    [Fact]
    public void Every_rung_holds_the_bot_at_its_skill_and_repeats_for_a_seed_on_any_number_of_threads()
    {
        // A game whose bot played at another skill than its rung's breaks a rule, so both runs would fail.
        var one = Ladder.Run(new SimulationOptions { Games = 3, Jobs = 1, Seed = 9 });
        var many = Ladder.Run(new SimulationOptions { Games = 3, Jobs = 3, Seed = 9 });

        Assert.True(one.Failure is null && many.Failure is null, $"{one.Failure}{many.Failure}");
        // Rungs without a player's skill come first, in the order of Skills, followed by the
        // matches that name a skill for both sides.
        Assert.Equal(Ladder.Skills.Select(s => ((int?)null, s)).Concat(Ladder.Matches.Select(m => ((int?)m.User, m.Bot))), one.Rungs.Select(r => (r.UserSkill, r.Skill)));
        Assert.Equal(Table(one), Table(many));
        Assert.Equal(one.Table(), many.Table());
    }

    [Fact]
    public void Raising_one_sides_skill_is_told_as_that_sides_gain_game_by_game()
    {
        // Over the same four deals the chair at 85 wins two games more than at 65, and the table's bot at 85 one more.
        var even = Match(65, 65, Side.Bot, Side.Bot, Side.User, Side.User);
        var chair = Match(85, 65, Side.User, Side.User, Side.User, Side.User);
        var bot = Match(65, 85, Side.Bot, Side.Bot, Side.Bot, Side.User);

        var effects = new LadderReport([even, chair, bot]).Effects().ToList();

        Assert.Equal(2, effects.Count);
        Assert.Contains(effects, e => e.StartsWith("player's chair 65 -> 85, table's bot at 65: the chair wins +50.0 (", StringComparison.Ordinal));
        Assert.Contains(effects, e => e.StartsWith("table's bot 65 -> 85, player's chair at 65: the bot wins +25.0 (", StringComparison.Ordinal));
    }

    /// <summary>
    /// Zero wins in 10 still give an upper bound of 3.84 / 13.84 = 0.2775 at z = 1.96, and ten in
    /// 10 mirror it with a lower bound of 0.7225.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(5, 10, 0.2366, 0.7634)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(520, 1000, 0.4890, 0.5508)]
    public void The_win_rate_interval_is_the_wilson_score_interval(int wins, int games, double low, double high)
    {
        var rate = WinRate.Of(wins, games);

        Assert.Equal(wins / (double)games, rate.Rate, 6);
        Assert.Equal(low, rate.Low, 3);
        Assert.Equal(high, rate.High, 3);
    }

    [Fact]
    public void A_paired_difference_counts_only_the_games_that_went_the_other_way()
    {
        // Four games: the bot wins 1 and 2 at the baseline, 2, 3 and 4 on the other rung: +1 game in 4.
        var baseline = Outcomes(Side.Bot, Side.Bot, Side.User, Side.User);
        var other = Outcomes(Side.User, Side.Bot, Side.Bot, Side.Bot);

        // Game 1 is lost on the other rung, game 2 is won on both, games 3 and 4 are gained: (2 -
        // 1) / 4 = 0.25.
        var d = PairedDifference.Of(baseline, other);

        Assert.Equal(0.25, d.Change, 6);
        Assert.True(d.Low < 0.25 && d.High > 0.25);
        // Against itself no game changes sides, so the interval closes up to zero.
        Assert.Equal(0.0, PairedDifference.Of(baseline, baseline).High, 6);
    }

    /// <summary>
    /// Shares become points with one decimal, so -0.0004 is -0.04 points and must read +0.0, not
    /// -0.0. NaN stands for no estimate and is told as a lone dash.
    /// </summary>
    [Theory]
    [InlineData(0.0175, -0.0004, 0.016, "+1.8 (+0.0 to +1.6)")]
    [InlineData(-0.036, -0.048, -0.00049, "-3.6 (-4.8 to +0.0)")]
    [InlineData(double.NaN, double.NaN, double.NaN, "-")]
    public void A_change_is_told_in_signed_points_and_none_without_two_games(double change, double low, double high, string told)
    {
        Assert.Equal(told, LadderReport.Points(new PairedDifference(change, low, high)));
    }

    private static LadderRung Match(int user, int bot, params Side[] winners)
    {
        // The outcomes are kept as a list, which can be compared game by game, and each is also
        // passed to Add for the report's totals.
        var report = new SimulationReport { Outcomes = Outcomes(winners) };
        foreach (var outcome in report.Outcomes)
        {
            report.Add(outcome);
        }

        return new LadderRung(bot, report) { UserSkill = user };
    }

    /// <summary>
    /// The index numbers the games, so games at the same place in two lists carry the same numbers
    /// and differ at most in the winner.
    /// </summary>
    private static GameOutcome[] Outcomes(params Side[] winners) =>
        [.. winners.Select((w, i) => new GameOutcome(i, i, w, 0, 0, [0], [0], 1, 1, 1))];

    /// <summary>
    /// Compares the raw totals of each rung, which could differ even where the printed tables
    /// agree.
    /// </summary>
    private static string Table(LadderReport report) =>
        string.Join('\n', report.Rungs.Select(r => $"{r.Skill} {r.Report!.BotWins} {r.Report.UserPoints} {r.Report.BotPoints} {r.Report.Turns} {r.Report.Rounds}"));
}
