using System.Globalization;
using System.Text.RegularExpressions;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// Real clicks from the window system: <c>xdotool click 1</c> sends the press and the release
/// together, so both arrive between two frames, as a quick touchpad tap does.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed partial class FastClickTests : IDisposable
{
    private const int CLICKS = 20;
    private const int X = 24;
    private const int Y = 360;
    private static readonly TimeSpan START_TIMEOUT = TimeSpan.FromSeconds(120);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-click-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XdoToolFact]
    public void Every_quick_click_reaches_the_game_as_one_press_and_one_release()
    {
        using var game = new RunningDesktop(
            ["--data-dir", _folder, "--seed", "3"],
            new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1", ["OSTRANA_INPUT_TRACE"] = "1" });
        game.WaitForLine("[timings] first-frame", START_TIMEOUT);
        var window = XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        XdoTool.Run("mousemove", "--window", window, X.ToString(CultureInfo.InvariantCulture), Y.ToString(CultureInfo.InvariantCulture));

        for (var i = 0; i < CLICKS; i++)
        {
            XdoTool.Run("click", "1");
            Thread.Sleep(100);
        }

        // A busy machine may still be working through the queue: wait for the last release, within reason.
        for (var i = 0; i < CLICKS; i++)
        {
            game.WaitForLine("[input] up", START_TIMEOUT);
        }

        game.Signal(RunningDesktop.SIGTERM);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.ToString());

        var seen = InputLine().Matches(game.Stderr).Select(m => (m.Groups[1].Value, int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToList();
        var expected = Enumerable.Range(0, CLICKS).SelectMany(_ => new[] { ("down", X, Y), ("up", X, Y) });
        Assert.Equal(expected, seen);
        // Raylib's own messages (its audio warning, say) go to the game's log, never to stdout.
        Assert.DoesNotMatch("(INFO|WARNING|ERROR): ", game.Stdout);
    }

    [GeneratedRegex(@"^\[input\] (down|up) (-?\d+) (-?\d+)$", RegexOptions.Multiline)]
    private static partial Regex InputLine();
}
