/*
 * Builds the statistics window and gives its StatisticsPanel the widgets to fill: figure texts, a
 * line chart for gold, and bar charts for points and rooms. Chart makes the captioned box, and
 * Line or Bars then puts a fixed set of images into it, so the number of points and bars is
 * settled here. No statistics are read; only the figure names and the number of rooms come from
 * other classes.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Scenes;

/// <summary>The statistics screen: the figures on the left, three charts on the right, and the reset.</summary>
internal static class StatisticsBuilder
{
    /// <summary>
    /// The gold chart gets this many dots and one segment fewer, 29, since a segment joins two
    /// neighbouring dots.
    /// </summary>
    private const int GOLD_POINTS = 30;
    private const int POINT_BINS = 16;
    private const float CHART_X = 760f;
    private const float CAPTION_HEIGHT = 44f;
    private const float GOLD_TOP = 130f;
    private const float POINTS_TOP = 350f;
    private const float ROOMS_TOP = 596f;
    private static readonly Vector2 _windowSize = new(1700, 980);
    private static readonly Vector2 _chartSize = new(880, 150);
    private static readonly Color _chartBack = new(0, 0, 0, 0.28f);
    private static readonly Color _losses = Color.FromHex("#C9D6CC");
    private static readonly Color _wins = Ui.Gold;

    public static StatisticsPanel Build(Transform canvas)
    {
        StatisticsPanel? panel = null;
        var (root, window) = PanelChrome.Build(canvas, "Statistics", "Statistics", _windowSize, () => panel!.Close());
        panel = root.GameObject.AddComponent<StatisticsPanel>();

        // The names come from the panel itself, and the texts are stored under the same indexes,
        // so a new name there adds a row here.
        var names = StatisticsPanel.FigureNames;
        var figures = new Text[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var y = 140 + (i * 70);
            Ui.Label("Figure" + i + "Label", window, names[i], 34, Ui.TopLeft, new Vector2(470, 62), new Vector2(56, y), TextAnchor.MiddleLeft, "Regular");
            figures[i] = Ui.Label("Figure" + i, window, string.Empty, 34, Ui.TopLeft, new Vector2(200, 62), new Vector2(500, y), TextAnchor.MiddleRight, color: Ui.Gold);
        }

        panel.Figures = figures;
        Ui.Button("ResetButton", window, "Reset", Ui.BottomLeft, new Vector2(260, 84), new Vector2(56, -40), panel.OnResetPressed, fontSize: 34);

        var gold = Chart(window, "GoldChart", "Gold after each of the last games", GOLD_TOP);
        panel.GoldChart = Line(gold);
        // The box ends at the chart's right edge, 760 + 880 = 1640, and the text is aligned to
        // that side.
        panel.GoldRange = Ui.Label("GoldRange", window, string.Empty, 26, Ui.TopLeft, new Vector2(400, 40), new Vector2(CHART_X + _chartSize.X - 400, GOLD_TOP), TextAnchor.MiddleRight, "Regular", Ui.Muted);
        var points = Chart(window, "PointsChart", "Points per round", POINTS_TOP);
        panel.PointsChart = Bars(points, POINT_BINS, _ => _wins, 6);
        // 350 + 44 + 150 + 4 = 548, just below the chart. The labels are 32 high and end at 580,
        // clear of the room chart's caption at 596.
        var under = POINTS_TOP + CAPTION_HEIGHT + _chartSize.Y + 4;
        panel.PointsLow = Ui.Label("Lowest", window, string.Empty, 24, Ui.TopLeft, new Vector2(300, 32), new Vector2(CHART_X, under), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        panel.PointsHigh = Ui.Label("Highest", window, string.Empty, 24, Ui.TopLeft, new Vector2(300, 32), new Vector2(CHART_X + _chartSize.X - 300, under), TextAnchor.MiddleRight, "Regular", Ui.Muted);

        var rooms = RoomConfigLoader.Shipped.Rooms.Count;
        var roomBox = Chart(window, "RoomChart", "Wins and losses by room", ROOMS_TOP);
        // Each room has two neighbouring bars: room r uses index 2r for wins and 2r + 1 for
        // losses. Whatever sets the heights must follow the same order.
        panel.RoomChart = Bars(roomBox, 2 * rooms, i => i % 2 == 0 ? _wins : _losses, 30);
        var labels = new Text[rooms];
        // One label cell is as wide as a pair of bars with its spacing, so a room's label stays
        // centred under its pair. With 4 rooms both are 220.
        var cell = _chartSize.X / rooms;
        for (var i = 0; i < rooms; i++)
        {
            labels[i] = Ui.Label("Room" + i, window, string.Empty, 18, Ui.TopLeft, new Vector2(cell, 72), new Vector2(CHART_X + (i * cell), ROOMS_TOP + CAPTION_HEIGHT + _chartSize.Y + 4), TextAnchor.UpperCenter, "Regular", Ui.Muted);
        }

        panel.RoomLabels = labels;
        panel.NoGames = Ui.Label("NoGames", window, "Play a game to see your statistics here.", 34, Ui.TopLeft, new Vector2(_chartSize.X, 60), new Vector2(CHART_X, 50), font: "Regular", color: Ui.Muted);
        return panel;
    }

    /// <summary>
    /// Puts the caption at top and the box 44 below it, and returns the box so that Line or Bars
    /// can add its chart to it.
    /// </summary>
    private static RectTransform Chart(Transform window, string name, string caption, float top)
    {
        Ui.Label(name + "Caption", window, caption, 30, Ui.TopLeft, new Vector2(_chartSize.X, 40), new Vector2(CHART_X, top), TextAnchor.MiddleLeft, "Regular");
        return Ui.Image(name, window, SpriteCatalog.White, Ui.TopLeft, _chartSize, new Vector2(CHART_X, top + CAPTION_HEIGHT), _chartBack).GetComponent<RectTransform>()!;
    }

    private static LineChart Line(RectTransform box)
    {
        var chart = box.GameObject.AddComponent<LineChart>();
        chart.Size = _chartSize - new Vector2(24, 24);
        var plot = Ui.Node("Plot", box.Transform, Ui.Centre, chart.Size, Vector2.Zero).Transform;
        // Segments have no size or useful position yet; the chart component has to lay them out
        // once there is data.
        chart.Segments = Enumerable.Range(0, GOLD_POINTS - 1).Select(i => Ui.Image("Segment" + i, plot, SpriteCatalog.White, Ui.TopLeft, Vector2.Zero, Vector2.Zero, Ui.Gold)).ToArray();
        chart.Dots = Enumerable.Range(0, GOLD_POINTS).Select(i => Ui.Image("Dot" + i, plot, SpriteCatalog.Circle, Ui.TopLeft, new Vector2(16), Vector2.Zero, Ui.Ink)).ToArray();
        return chart;
    }

    /// <summary>
    /// Shares the width among the bars, with 6 between neighbours and, for a large gap, extra space
    /// between pairs. Sixteen bars without pairs are (880 - 96) / 16 = 49 wide. Eight bars in pairs
    /// with a gap of 30 are (880 - 48 - 120) / 8 = 89 wide.
    /// </summary>
    private static BarChart Bars(RectTransform box, int count, Func<int, Color> colour, float gap)
    {
        var chart = box.GameObject.AddComponent<BarChart>();
        chart.Height = _chartSize.Y - 16;
        // Only a gap above 10 groups the bars in pairs. The points chart passes 6, so its bars
        // keep the plain, even spacing.
        var pairGap = gap > 10 ? gap : 0;
        var width = (_chartSize.X - (count * 6) - ((count / 2) * pairGap)) / count;
        chart.Bars = Enumerable.Range(0, count).Select(i =>
        {
            // The integer division i / 2 gives both bars of a pair the same offset. For the eight
            // bars above, the first pair starts at 18 and 113 and ends at 202, which leaves 18 on
            // both sides of its 220.
            var x = 3 + (i * (width + 6)) + ((i / 2) * pairGap) + (pairGap / 2);
            // Bars start with no height and stand on the bottom edge of the box, so they grow
            // upwards when the chart sets them.
            return Ui.Image("Bar" + i, box.Transform, SpriteCatalog.White, Ui.BottomLeft, new Vector2(width, 0), new Vector2(x, 0), colour(i));
        }).ToArray();
        return chart;
    }
}
