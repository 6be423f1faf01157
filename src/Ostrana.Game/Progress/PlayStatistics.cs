/*
 * Folds the history into totals in one pass over the games, oldest first, which the streaks depend
 * on. From keeps a tally per room beside a separate list of room names, then joins the two at the
 * end. The history is only read, so new games need another call.
 */
namespace Ostrana.Game.Progress;

/// <summary>The figures the statistics screen shows, worked out from the history.</summary>
public sealed record PlayStatistics(
    int Games,
    int Wins,
    IReadOnlyList<RoomTally> Rooms,
    int RoundsPlayed,
    int? BestRound,
    double AveragePoints,
    int LongestStreak,
    int CurrentStreak,
    long GoldWon,
    long GoldLost)
{
    public double WinRate => Games == 0 ? 0 : (double)Wins / Games;

    /// <summary>Rooms appear in the order given (the menu's), then any others the history names, in the order first played.</summary>
    public static PlayStatistics From(PlayHistory history, IEnumerable<string> roomOrder)
    {
        ArgumentNullException.ThrowIfNull(history);
        ArgumentNullException.ThrowIfNull(roomOrder);
        var wins = 0;
        var streak = 0;
        var longest = 0;
        long goldWon = 0;
        long goldLost = 0;
        var rooms = new Dictionary<string, (int Games, int Wins)>();
        var order = new List<string>(roomOrder);
        foreach (var game in history.Games)
        {
            // For a room not met before, tally comes out as (0, 0), so the updates below need no
            // separate first-game case.
            if (!rooms.TryGetValue(game.Room, out var tally))
            {
                if (!order.Contains(game.Room))
                {
                    order.Add(game.Room);
                }
            }

            if (game.Won)
            {
                wins++;
                streak++;
                longest = Math.Max(longest, streak);
                // Counts the whole pot, not the net gain: a won stake of 100 adds 200 here, while
                // a lost one adds 100 to goldLost. Both sums stop at MAX_GOLD.
                goldWon = ProfileRanges.AddGold(goldWon, 2 * game.Stake);
                rooms[game.Room] = (tally.Games + 1, tally.Wins + 1);
            }
            else
            {
                // Won, won, lost, won ends with longest 2 and streak 1.
                streak = 0;
                goldLost = ProfileRanges.AddGold(goldLost, game.Stake);
                rooms[game.Room] = (tally.Games + 1, tally.Wins);
            }
        }

        var points = history.RoundPoints;
        // A listed room without games still gets a row, with zeros.
        var tallies = order.Select(name => rooms.TryGetValue(name, out var t) ? new RoomTally(name, t.Games, t.Wins) : new RoomTally(name, 0, 0)).ToList();
        return new PlayStatistics(
            history.Games.Count,
            wins,
            tallies,
            points.Count,
            points.Count == 0 ? null : points.Max(),
            points.Count == 0 ? 0 : points.Average(p => (double)p),
            longest,
            streak,
            goldWon,
            goldLost);
    }
}
