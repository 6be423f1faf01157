/*
 * Checks the figures PlayStatistics.From computes from a PlayHistory, the texts and histogram
 * StatisticsPanel makes of them, and the limits on what the history keeps. Order matters in a
 * history, since streaks are counted from the oldest game to the newest.
 */
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Tests.Progress;

public class StatisticsTests
{
    private static readonly string[] _rooms = ["Village Café", "Corner Club"];

    private static GameRecord Game(bool won, string room = "Village Café", long stake = 100) => new(room, stake, won, 1000, 5);

    [Fact]
    public void A_run_of_won_and_lost_games_and_rounds_gives_the_streaks_the_best_round_and_the_averages()
    {
        var history = new PlayHistory();
        bool[] results = [true, true, false, true, true, true, false, true];
        foreach (var won in results)
        {
            history.AddGame(Game(won));
        }

        // The extra win lengthens the last run: the runs of wins are 2, 3 and 2, so the longest is
        // 3 and the current one 2.
        history.AddGame(Game(true, "Corner Club", 2000));
        foreach (var points in new[] { 120, -30, 85, 0 })
        {
            history.AddRound(points);
        }

        var stats = PlayStatistics.From(history, _rooms);

        Assert.Equal((9, 7), (stats.Games, stats.Wins));
        Assert.Equal((3, 2), (stats.LongestStreak, stats.CurrentStreak));
        Assert.Equal((4, 120), (stats.RoundsPlayed, stats.BestRound));
        // 120 - 30 + 85 + 0 = 175 over 4 rounds; the round worth 0 counts in the divisor.
        Assert.Equal(43.75, stats.AveragePoints, 6);
        // A win counts twice its stake, so six at 100 and one at 2000 give 5200. The two losses
        // count their stakes only.
        Assert.Equal((6 * 200 + 4000, 200), (stats.GoldWon, stats.GoldLost));
        Assert.Equal([new RoomTally("Village Café", 8, 6), new RoomTally("Corner Club", 1, 1)], stats.Rooms);
        Assert.Equal("%75.00", StatisticsPanel.FigureTexts(PlayStatistics.From(new PlayHistory { Games = [Game(true), Game(true), Game(true), Game(false)] }, _rooms))[2]);
    }

    [Fact]
    public void An_empty_history_shows_zeros_and_dashes_and_a_loss_ends_the_current_streak()
    {
        var empty = StatisticsPanel.FigureTexts(PlayStatistics.From(new PlayHistory(), _rooms));
        Assert.Equal(["0", "0", "0", "0", "-", "-", "0", "0", "0", "0"], empty);

        var lost = PlayStatistics.From(new PlayHistory { Games = [Game(true), Game(false)] }, _rooms);
        Assert.Equal((1, 0), (lost.LongestStreak, lost.CurrentStreak));
    }

    [Fact]
    public void The_history_keeps_only_the_last_games_and_rounds()
    {
        var history = new PlayHistory();
        // Stakes run from 0 upwards, so dropping the three oldest leaves 3 in front. The rounds
        // below lose two in the same way.
        for (var i = 0; i < PlayHistory.MAX_GAMES + 3; i++)
        {
            history.AddGame(new GameRecord("Village Café", i, true, 0, 1));
        }

        for (var i = 0; i < PlayHistory.MAX_ROUNDS + 2; i++)
        {
            history.AddRound(i);
        }

        Assert.Equal((PlayHistory.MAX_GAMES, 3L), (history.Games.Count, history.Games[0].Stake));
        Assert.Equal((PlayHistory.MAX_ROUNDS, 2), (history.RoundPoints.Count, history.RoundPoints[0]));
    }

    /// <summary>
    /// From -40 to 119 there are four spans of 40: -40 falls in the first, 0 and 39 in the second,
    /// 40 in the third and 119 in the last. A single value has no spread and goes into the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new double[] { 1, 0, 0, 0 })]
    [InlineData(new[] { -40, 0, 39, 40, 119 }, new double[] { 1, 2, 1, 1 })]
    public void Round_points_fall_into_equal_spans_from_the_lowest_to_the_highest(int[] points, double[] expected) =>
        Assert.Equal(expected, StatisticsPanel.Histogram(points, 4));
}
