/*
 * Prepares a profile and a play history on disk, starts the real game on that folder and checks by
 * screen colour that a click on the menu's button brings up the chart. Both files have to be
 * written before the process starts, so that the game finds them. The screen is judged only by the
 * median colour of small boxes, first at the button and then at the bar. The game is not asked to
 * quit: disposing it kills the process before the folder is deleted.
 */
using System.Globalization;
using System.Numerics;
using Ostrana.Game.Progress;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>The statistics screen in the real window, opened with a real click.</summary>
[Collection(WindowCollection.NAME)]
public sealed class StatisticsWindowTests : IDisposable
{
    private static readonly TimeSpan DEADLINE = TimeSpan.FromSeconds(150);

    // Reference-canvas points (1920 × 1080) of the menu's statistics button (left of its label, so its colour shows) and of the first room's
    // win bar (the tallest, as that room holds the most wins), scaled to the 1280 × 720 window.
    private const float SCALE = TableShot.WIDTH / 1920f;
    private static readonly Vector2 _statisticsButton = new Vector2(335, 887) * SCALE;
    private static readonly Vector2 _firstRoomWins = new Vector2(909, 800) * SCALE;

    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-statistics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Bright yellow: red and green both high, blue clearly lower. White fails on blue, and an
    /// orange such as (255, 150, 50) fails on green.
    /// </summary>
    private static bool IsBar((byte R, byte G, byte B) c) => c.R > 230 && c.G > 190 && c.B < 150;

    [XdoToolFact]
    public void Clicking_statistics_in_the_menu_shows_the_kept_games_as_bars()
    {
        File.WriteAllBytes(Path.Combine(_folder, DataManager.FILE_NAME), SaveRecordFormat.Write(new PlayerSaveData { CurrentGold = 900, PrivacyPolicyDecided = true }));
        var history = new PlayHistory();
        // Two wins against one make the first room's bar the taller; the lost game adds no win.
        foreach (var (room, won) in new[] { ("Village Café", true), ("Village Café", true), ("Village Café", false), ("Corner Club", true) })
        {
            history.AddGame(new GameRecord(room, 100, won, 900, 7));
        }

        File.WriteAllBytes(Path.Combine(_folder, DataManager.HISTORY_FILE_NAME), HistoryFile.Write(history));
        var screen = Path.Combine(_folder, "screen.png");
        // Shared by both waits, so a slow start leaves less time for the chart to open.
        var until = DateTime.UtcNow + DEADLINE;

        using var game = new RunningDesktop(["--data-dir", _folder]);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];

        Assert.True(ScreenGrab.WaitFor(_statisticsButton, c => c.R > 200 && c.B < 140, until, screen), "the menu's statistics button never showed");
        // The file still holds the grab that showed the button. Without this check, a menu already
        // bar-coloured at that point would pass the last wait even if the click did nothing.
        Assert.False(IsBar(ScreenshotImage.Load(screen).Median(Box(_firstRoomWins))), "the menu already looks like the chart");
        XdoTool.Run("mousemove", "--window", window, Coordinate(_statisticsButton.X), Coordinate(_statisticsButton.Y), "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        Assert.True(ScreenGrab.WaitFor(_firstRoomWins, IsBar, until, screen), "the statistics did not open with the first room's wins");
    }

    /// <summary>
    /// The same 9 × 9 pixels ScreenGrab.WaitFor measures, so the check before the click and the
    /// wait after it look at one spot: (606, 533) gives x 602..611, y 529..538.
    /// </summary>
    private static PixelBox Box(Vector2 at) => new((int)at.X - 4, (int)at.Y - 4, (int)at.X + 5, (int)at.Y + 5);

    private static string Coordinate(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
