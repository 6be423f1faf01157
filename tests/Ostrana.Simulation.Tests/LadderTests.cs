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
        Assert.Equal(Ladder.Skills, one.Rungs.Select(r => r.Skill));
        Assert.Equal(Table(one), Table(many));
    }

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

        var d = PairedDifference.Of(baseline, other);

        Assert.Equal(0.25, d.Change, 6);
        Assert.True(d.Low < 0.25 && d.High > 0.25);
        Assert.Equal(0.0, PairedDifference.Of(baseline, baseline).High, 6);
    }

    private static GameOutcome[] Outcomes(params Side[] winners) =>
        [.. winners.Select((w, i) => new GameOutcome(i, i, w, 0, 0, [0], [0], 1, 1, 1))];

    private static string Table(LadderReport report) =>
        string.Join('\n', report.Rungs.Select(r => $"{r.Skill} {r.Report!.BotWins} {r.Report.UserPoints} {r.Report.BotPoints} {r.Report.Turns} {r.Report.Rounds}"));
}
