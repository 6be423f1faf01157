using System.Globalization;
using System.Numerics;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>Escape in the real window's main menu: it closes what is open, then asks, and only "Yes" ends the game.</summary>
[Collection(WindowCollection.NAME)]
public sealed class MenuWindowTests : IDisposable
{
    private static readonly TimeSpan START_TIMEOUT = TimeSpan.FromSeconds(120);

    // The exit question's "Yes" in the 1280 x 720 window: the canvas's 1920 x 1080 scaled by 2/3.
    private const int YES_X = 760;
    private const int YES_Y = 461;

    // The privacy question's green "Accept", left of its label; it is there whether or not "Decline" is.
    private static readonly Vector2 _accept = new(700, 625);

    // Three pixels left of the "Read the privacy policy" button, half-way down it.
    private static readonly Vector2 _leftOfPolicyButton = new(452, 486);

    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-menu-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XdoToolFact]
    public void Escape_in_the_menu_closes_the_open_question_then_asks_and_Yes_quits_cleanly()
    {
        using var game = new RunningDesktop(["--data-dir", _folder, "--seed", "5"], new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        game.WaitForLine("[timings] menu", START_TIMEOUT);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];

        // A new player is asked about privacy first: the first Escape closes that question, and the
        // second asks whether to quit (or, with nothing to close, leaves the question as it is).
        XdoTool.Run("key", "--window", window, "Escape");
        Thread.Sleep(700);
        XdoTool.Run("key", "--window", window, "Escape");
        Thread.Sleep(1500);
        Assert.False(game.HasExited, "Escape alone quit the game.\n" + game);

        XdoTool.Run("mousemove", "--window", window, YES_X.ToString(CultureInfo.InvariantCulture), YES_Y.ToString(CultureInfo.InvariantCulture));
        XdoTool.Run("click", "1");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.ToString());
        Assert.True(File.Exists(Path.Combine(_folder, "r028.dat")), "the profile was not saved on the way out");
    }

    [XdoToolFact]
    public void A_new_player_sees_the_privacy_question_without_touching_mouse_or_keys()
    {
        using var game = new RunningDesktop(["--data-dir", _folder, "--seed", "5"], new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        game.WaitForLine("[timings] menu", START_TIMEOUT);

        // No input at all: the question is on screen only if the idle window drew the frame that opened it.
        var shown = ScreenGrab.WaitFor(_accept, c => c.G > 140 && c.G > c.R + 50 && c.G > c.B + 60, DateTime.UtcNow + TimeSpan.FromSeconds(10), Path.Combine(_folder, "screen.png"));
        Assert.True(shown, "the privacy question was not drawn until something was pressed");
    }

    [XdoToolFact]
    public void Tab_puts_a_gold_ring_around_the_focused_button()
    {
        using var game = new RunningDesktop(["--data-dir", _folder, "--seed", "5"], new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        game.WaitForLine("[timings] menu", START_TIMEOUT);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        Assert.True(ScreenGrab.WaitFor(_accept, c => c.G > 140 && c.G > c.R + 50, DateTime.UtcNow + TimeSpan.FromSeconds(10), Path.Combine(_folder, "question.png")));

        // The first control in reading order is the question's "Read the privacy policy"; just left of it lies the panel's navy.
        XdoTool.Run("key", "--window", window, "Tab");
        var ringed = ScreenGrab.WaitFor(_leftOfPolicyButton, c => c.R > 200 && c.G > 150 && c.B < 150, DateTime.UtcNow + TimeSpan.FromSeconds(10), Path.Combine(_folder, "focus.png"));
        Assert.True(ringed, "no gold ring beside the focused button");
    }
}
