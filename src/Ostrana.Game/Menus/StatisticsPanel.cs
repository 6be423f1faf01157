/*
 * Turns the stored play history into texts and charts each time the panel is enabled. Refresh is
 * the centre: it takes the history from DataManager, lets PlayStatistics derive the totals, then
 * fills the figures, the charts and their range labels. A reset goes through the pop-up to
 * ResetConfirmed, which clears the history and calls Refresh again. The formatting and histogram
 * methods are static and touch no panel state.
 */
using System.Globalization;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Menus;

/// <summary>The player's statistics: figures from the play history, gold over the last games, points per round and results by room.</summary>
public sealed class StatisticsPanel : Component
{
    public const string RESET_TITLE = "Reset statistics";
    public const string RESET_QUESTION = "Forget every game and round kept for the statistics? This cannot be undone.";

    /// <summary>The figures in the order the panel lists them.</summary>
    public static readonly string[] FigureNames =
    [
        "Games", "Wins", "Win rate", "Rounds played", "Best round", "Average points per round",
        "Longest winning streak", "Current streak", "Gold won", "Gold lost",
    ];

    /// <summary>
    /// Matched by position with the array from FigureTexts; Refresh writes no further than the
    /// shorter of the two.
    /// </summary>
    public Text[] Figures = [];
    public LineChart? GoldChart;
    public Text? GoldRange;
    public BarChart? PointsChart;
    public BarChart? RoomChart;
    public Text? PointsLow;
    public Text? PointsHigh;
    public Text[] RoomLabels = [];
    public Text? NoGames;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    /// <summary>Asks first: the history is gone once reset.</summary>
    public void OnResetPressed()
    {
        // Without a pop-up the question cannot be asked, so the press does nothing and the history
        // stays.
        if (References.Inst?.InfoPopUp is not { } popUp)
        {
            return;
        }

        popUp.SetTitle(RESET_TITLE);
        // Nothing is erased at this point: ResetConfirmed is only handed over, and the history
        // goes when the pop-up calls it.
        popUp.SetInfoWithActions(RESET_QUESTION, true, true, null, ResetConfirmed, null, null);
    }

    /// <summary>The figures as the panel writes them, in <see cref="FigureNames"/> order.</summary>
    public static string[] FigureTexts(PlayStatistics stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        // Position ties each text to its name, so an entry added or moved here needs the same
        // change in FigureNames. Values that do not exist before the first round, the best and the
        // average, become "-".
        return
        [
            Whole(stats.Games),
            Whole(stats.Wins),
            Rate(stats.Games, stats.WinRate),
            Whole(stats.RoundsPlayed),
            stats.BestRound is { } best ? Whole(best) : "-",
            stats.RoundsPlayed == 0 ? "-" : stats.AveragePoints.ToString("F1", CultureInfo.CurrentCulture),
            Whole(stats.LongestStreak),
            Whole(stats.CurrentStreak),
            StringHelper.ReducedDecimal(stats.GoldWon),
            StringHelper.ReducedDecimal(stats.GoldLost),
        ];
    }

    /// <summary>Round points counted into <paramref name="bins"/> equal spans from the lowest to the highest.</summary>
    public static double[] Histogram(IReadOnlyList<int> points, int bins)
    {
        // Needs at least one bin once there are points, because the index is capped at bins - 1.
        // An empty list returns all zeros before Min and Max, which would throw on it.
        ArgumentNullException.ThrowIfNull(points);
        var counts = new double[bins];
        if (points.Count == 0)
        {
            return counts;
        }

        var low = points.Min();
        // The added 1 keeps the highest value inside the last bin and the divisor above zero when
        // all points are equal. With points from 0 to 9 and 5 bins the span is 10: 3 gives 1.5 and
        // lands in bin 1, 9 gives 4.5 and lands in bin 4.
        var span = (double)points.Max() - low + 1;
        foreach (var p in points)
        {
            counts[Math.Min(bins - 1, (int)((p - low) * bins / span))]++;
        }

        return counts;
    }

    // Every showing reads the history afresh.
    protected override void OnEnable() => Refresh();

    /// <summary>
    /// Refreshes by hand because the panel can still be enabled, in which case OnEnable would not
    /// run again.
    /// </summary>
    private void ResetConfirmed()
    {
        DataManager.Inst?.ResetHistory();
        Refresh();
    }

    private void Refresh()
    {
        // With no DataManager an empty history stands in, so the panel draws itself as it would
        // for a new player.
        var history = DataManager.Inst?.History ?? new PlayHistory();
        var stats = PlayStatistics.From(history, RoomConfigLoader.Shipped.Rooms.Select(r => r.RoomName));
        var texts = FigureTexts(stats);
        for (var i = 0; i < Figures.Length && i < texts.Length; i++)
        {
            Figures[i].Value = texts[i];
        }

        NoGames?.GameObject.SetActive(history.Games.Count == 0 && history.RoundPoints.Count == 0);
        // The chart's dots set how many games count: 20 dots and 50 games keep the last 20.
        // Without a chart the list is empty, and the range text is then blank too, as Min and Max
        // need at least one value.
        var golds = history.Games.Select(g => g.GoldAfter).TakeLast(GoldChart?.Dots.Length ?? 0).ToList();
        GoldChart?.Show(golds);
        GoldRange?.Value = golds.Count == 0 ? string.Empty : StringHelper.ReducedDecimal(golds.Min()) + " to " + StringHelper.ReducedDecimal(golds.Max());
        if (PointsChart is { } points)
        {
            points.Show(Histogram(history.RoundPoints, points.Bars.Length));
        }

        var any = history.RoundPoints.Count > 0;
        PointsLow?.Value = any ? Whole(history.RoundPoints.Min()) : string.Empty;
        PointsHigh?.Value = any ? Whole(history.RoundPoints.Max()) : string.Empty;
        ShowRooms(stats.Rooms);
    }

    // Two bars a room, wins then losses.
    private void ShowRooms(IReadOnlyList<RoomTally> rooms)
    {
        // The list is flat: room i puts its wins at 2i and its losses at 2i + 1. The labels decide
        // the length, so 3 labels always give 6 values, with zeros and a blank label where there
        // is no room. Rooms beyond the last label are not shown.
        var values = new List<double>();
        for (var i = 0; i < RoomLabels.Length; i++)
        {
            var room = i < rooms.Count ? rooms[i] : null;
            values.Add(room?.Wins ?? 0);
            values.Add(room?.Losses ?? 0);
            RoomLabels[i].Value = room is null ? string.Empty
                : room.Games == 0 ? room.Room : $"{room.Room}\n{room.Wins}/{room.Games}  {Rate(room.Games, room.WinRate)}";
        }

        RoomChart?.Show(values);
    }

    private static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);

    // As the profile writes it: "0" before any game, else "%" and two decimals.
    private static string Rate(int games, double rate) =>
        games == 0 ? "0" : "%" + (rate * 100).ToString("F2", CultureInfo.CurrentCulture);
}
