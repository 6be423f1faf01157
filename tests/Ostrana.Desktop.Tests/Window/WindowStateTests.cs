/*
 * Launches the real game three times on one data folder, so each launch starts from the window
 * state the one before it saved. Run starts the game, hands its window to the test's step, lets
 * the game catch up and stops it with SIGTERM. The state file is read only between launches, after
 * the process has exited. Inside a launch, xdotool changes and measures the window.
 */
using System.Globalization;
using Ostrana.Desktop.Windowing;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>The real window comes back where, and as, it was left.</summary>
[Collection(WindowCollection.NAME)]
public sealed class WindowStateTests : IDisposable
{
    private static readonly TimeSpan START_TIMEOUT = TimeSpan.FromSeconds(120);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-window-place-").FullName;

    private string StateFile => Path.Combine(_folder, WindowStateFile.FILE_NAME);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XdoToolFact]
    public void The_window_is_restored_moved_and_resized_and_remembered_fullscreen()
    {
        // Written before the first launch, so the bounds that launch must restore are known.
        WindowStateFile.Save(StateFile, new WindowState(100, 60, 900, 500, Maximised: false, Fullscreen: false));

        Run((game, window) =>
        {
            Assert.Equal("100,60 900x500", Geometry(window));
            XdoTool.Run("windowsize", window, "1000", "560");
            XdoTool.Run("windowmove", window, "40", "30");
        });
        Assert.Equal(new WindowState(40, 30, 1000, 560, Maximised: false, Fullscreen: false), WindowStateFile.Load(StateFile));

        Run((game, window) =>
        {
            Assert.Equal("40,30 1000x560", Geometry(window));
            XdoTool.Run("windowfocus", "--sync", window);
            XdoTool.Run("key", "--window", window, "F11");
        });
        // The saved bounds stay those of the window before F11, not the screen's 1280 × 720; the
        // next launch needs them to leave fullscreen.
        Assert.Equal(new WindowState(40, 30, 1000, 560, Maximised: false, Fullscreen: true), WindowStateFile.Load(StateFile));

        // Fullscreen covers the whole (1280 × 720) screen; leaving it goes back to the remembered bounds.
        Run((game, window) =>
        {
            Assert.Equal("0,0 1280x720", Geometry(window));
            XdoTool.Run("windowfocus", "--sync", window);
            XdoTool.Run("key", "--window", window, "F11");
            // xdotool can return before the game has acted on the key, so measuring at once could
            // still find the fullscreen bounds.
            game.WaitUntilCaughtUp(window);
            Assert.Equal("40,30 1000x560", Geometry(window));
        });
    }

    private void Run(Action<RunningDesktop, string> act)
    {
        using var game = new RunningDesktop(["--data-dir", _folder], new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1", ["OSTRANA_INPUT_TRACE"] = "1" });
        game.WaitForLine("[timings] first-frame", START_TIMEOUT);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        act(game, window);
        // Input still on its way must be handled before the signal, or the game could save the
        // state from before the last move, resize or key.
        game.WaitUntilCaughtUp(window);
        game.Signal(RunningDesktop.SIGTERM);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.ToString());
    }

    /// <summary>"x,y widthxheight" as xdotool reports the window.</summary>
    private static string Geometry(string window)
    {
        // Each line has the form KEY=value, so X=40, Y=30, WIDTH=1000 and HEIGHT=560 become "40,30
        // 1000x560".
        var lines = XdoTool.Run("getwindowgeometry", "--shell", window).Split('\n')
            .Select(l => l.Split('=')).ToDictionary(p => p[0], p => p[1], StringComparer.Ordinal);
        return $"{lines["X"]},{lines["Y"]} {lines["WIDTH"]}x{lines["HEIGHT"]}";
    }
}
