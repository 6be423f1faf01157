using System.Globalization;
using Ostrana.Game.Table;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// The table's keys typed into the real window by the window system, each press and release as
/// fast as xdotool sends them: they come through Raylib's key queue and act on the table.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class KeysWindowTests : IDisposable
{
    private static readonly TimeSpan START_TIMEOUT = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan DEALT = TimeSpan.FromSeconds(6);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-keys-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XdoToolFact]
    public void D_draws_and_the_arrows_and_Space_select_in_the_window()
    {
        var image = Run(["d", "Right", "space"], "Space");

        // Fourteen cards now stand edge to edge around the middle: the last is right of where the thirteenth stood.
        var last = image.Fraction(TableShot.Card(TableShot.CAMERA_X + (6.5f * Constants.CARD_SPACE), TableShot.HAND_Y, Constants.NORMAL_CARD_SCALE), TableShot.IsCardFace);
        Assert.True(last > 0.25, $"no fourteenth card in the hand ({last:P0} card face)");

        // The second card, selected, stands larger: its face reaches above the row's top edge.
        var height = Constants.CARD_HEIGHT * Constants.NORMAL_CARD_SCALE;
        var x = TableShot.CAMERA_X - (5.5f * Constants.CARD_SPACE);
        var raised = Box(x - 0.5f, TableShot.HAND_Y + (0.51f * height), x + 0.5f, TableShot.HAND_Y + (0.56f * height));
        var share = image.Fraction(raised, TableShot.IsCardFace);
        Assert.True(share > 0.5, $"the second card is not selected ({share:P0} card face above the row)");
    }

    private static PixelBox Box(float left, float bottom, float right, float top)
    {
        static int X(float x) => (int)((TableShot.WIDTH / 2f) + ((x - TableShot.CAMERA_X) * TableShot.PIXELS_PER_UNIT));
        static int Y(float y) => (int)((TableShot.HEIGHT / 2f) - ((y - TableShot.CAMERA_Y) * TableShot.PIXELS_PER_UNIT));
        return new PixelBox(X(left), Y(top), X(right), Y(bottom));
    }

    [XdoToolFact]
    public void F1_opens_the_list_of_keys_over_the_table()
    {
        var image = Run(["F1"], "F1");

        var middle = image.Median(new PixelBox(420, 200, 860, 520));
        Assert.True(middle.B > middle.G + 10, $"no key list over the table: the middle is {middle}");
    }

    private ScreenshotImage Run(string[] keys, string lastKey)
    {
        var shot = Path.Combine(_folder, "table.png");
        using var game = new RunningDesktop(
            ["--data-dir", Path.Combine(_folder, "data"), "--seed", "7", "--screenshot", shot, "--at", "14"],
            new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1", ["OSTRANA_INPUT_TRACE"] = "1" });
        game.WaitForLine("[timings] table", START_TIMEOUT);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        Thread.Sleep(DEALT);

        XdoTool.Run(["key", "--window", window, .. keys]);
        game.WaitForLine("[input] key " + lastKey, TimeSpan.FromSeconds(60));

        Assert.True(game.WaitForExit(START_TIMEOUT) == 0, game.ToString());
        return ScreenshotImage.Load(shot);
    }
}
