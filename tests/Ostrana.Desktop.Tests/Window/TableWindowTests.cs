using System.Globalization;
using Ostrana.Game.Table;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// The table in the real window, acted on by the window system while it runs: a resize, the
/// Escape key and the turn log's key, once the cards are dealt. Each run goes straight to a table and saves its screenshot
/// twelve game seconds in.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class TableWindowTests : IDisposable
{
    private static readonly TimeSpan START_TIMEOUT = TimeSpan.FromSeconds(120);

    // Wall time after the table starts by which the deal is done (about four game seconds).
    private static readonly TimeSpan DEALT = TimeSpan.FromSeconds(6);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-table-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XdoToolFact]
    public void Resizing_the_window_at_the_table_refits_it_with_felt_to_every_edge()
    {
        var image = Run(window => XdoTool.Run("windowsize", window, "800", "600"));

        Assert.Equal((800, 600), (image.Width, image.Height));
        foreach (var box in new[] { new PixelBox(0, 0, 800, 3), new PixelBox(0, 597, 800, 600), new PixelBox(0, 0, 3, 600), new PixelBox(797, 0, 800, 600) })
        {
            var share = image.Fraction(box, c => c.G >= 25 && c.G > c.R + 10 && c.G >= c.B);
            Assert.True(share > 0.99, $"only {share:P1} of {box} is felt (median {image.Median(box)})");
        }

        // 40 × 30 units now show, and the hand has moved down with the bottom edge: the pile's card
        // and the hand's first card stand at their fitted places, with bare felt left of the hand.
        // A camera left as it was would show 30 units across and put all three elsewhere.
        var pile = image.Fraction(FittedCard(Constants.FIRST_THROWN_X, Constants.THROWN_Y, Constants.THROWN_CARD_SCALE), TableShot.IsCardFace);
        Assert.True(pile > 0.25, $"the pile's card is not where a 4:3 window puts it ({pile:P0} card face)");
        var first = image.Fraction(HandSlot(0), TableShot.IsCardFace);
        Assert.True(first > 0.25, $"the first hand card is not where a 4:3 window puts it ({first:P0} card face)");
        var beside = image.Fraction(HandSlot(-1), TableShot.IsCardFace);
        Assert.True(beside < 0.15, $"left of the hand, {beside:P0} looks like a card face");
    }

    [XdoToolFact]
    public void Escape_at_the_table_asks_whether_to_leave()
    {
        var image = Run(window => XdoTool.Run("key", "--window", window, "Escape"));

        // The question's navy window stands where the felt would be.
        var question = image.Median(new PixelBox(380, 220, 900, 500));
        Assert.True(question.B > question.G + 10, $"no question over the table: the middle is {question}");
    }

    [XdoToolFact]
    public void L_at_the_table_opens_the_turn_log()
    {
        var image = Run(window => XdoTool.Run("key", "--window", window, "l"));

        // The log's navy window covers the felt in the middle of the table.
        var log = image.Median(new PixelBox(300, 200, 980, 520));
        Assert.True(log.B > log.G + 10, $"no turn log over the table: the middle is {log}");
    }

    [XdoToolFact]
    public void Tab_to_the_log_button_and_Enter_open_the_turn_log()
    {
        // Two Tabs reach the log's button in reading order, as the headless key tests find.
        var image = Run(window =>
        {
            foreach (var key in new[] { "Tab", "Tab", "Return" })
            {
                XdoTool.Run("key", "--window", window, key);
                Thread.Sleep(300);
            }
        });

        var log = image.Median(new PixelBox(300, 200, 980, 520));
        Assert.True(log.B > log.G + 10, $"no turn log over the table: the middle is {log}");
    }

    // An 800 × 600 window shows 40 × 30 units around (20, 9.75): 20 pixels per unit; the hand sits
    // 2.9 units above the bottom edge, as on the designed screen.
    private const float FITTED_PPU = 20f;
    private const float FITTED_HAND_Y = 9.75f - 15f + 2.9f;

    private static PixelBox HandSlot(int index) =>
        FittedCard(20f + ((index - 6) * Constants.CARD_SPACE), FITTED_HAND_Y, Constants.NORMAL_CARD_SCALE);

    private static PixelBox FittedCard(float x, float y, float scale)
    {
        var halfW = Constants.CARD_WIDTH * scale * 0.35f * FITTED_PPU;
        var halfH = Constants.CARD_HEIGHT * scale * 0.35f * FITTED_PPU;
        var cx = 400 + ((x - 20f) * FITTED_PPU);
        var cy = 300 - ((y - 9.75f) * FITTED_PPU);
        return new PixelBox((int)(cx - halfW), (int)(cy - halfH), (int)(cx + halfW), (int)(cy + halfH));
    }

    private ScreenshotImage Run(Action<string> act)
    {
        var shot = Path.Combine(_folder, "table.png");
        using var game = new RunningDesktop(
            ["--data-dir", Path.Combine(_folder, "data"), "--seed", "7", "--screenshot", shot, "--at", "12"],
            new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        game.WaitForLine("[timings] table", START_TIMEOUT);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        Thread.Sleep(DEALT);

        act(window);

        Assert.True(game.WaitForExit(START_TIMEOUT) == 0, game.ToString());
        return ScreenshotImage.Load(shot);
    }
}
