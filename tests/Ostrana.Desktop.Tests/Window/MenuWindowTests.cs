using System.Globalization;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>Escape in the real window's main menu: it closes what is open, then asks, and only "Yes" ends the game.</summary>
[Collection(WindowCollection.NAME)]
public sealed class MenuWindowTests : IDisposable
{
    private static readonly TimeSpan START_TIMEOUT = TimeSpan.FromSeconds(120);

    // The exit question's "Yes" in the 1280 x 720 window: the canvas's 1920 x 1080 scaled by 2/3.
    private const int YES_X = 760;
    private const int YES_Y = 461;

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
}
