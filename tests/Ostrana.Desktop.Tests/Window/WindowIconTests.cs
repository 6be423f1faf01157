/*
 * Starts the real game, reads the icon property of its window through Xlib and checks the sizes of
 * the pictures in it, in order. The window is looked up by process id once the first frame is
 * reported. The property is read while the game still runs, because the window goes away with its
 * process; only then is the game asked to stop and its exit code checked.
 */
using System.Globalization;
using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Window;

[Collection(WindowCollection.NAME)]
public sealed class WindowIconTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-icon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XdoToolFact]
    public void The_window_carries_the_games_icon_at_several_sizes()
    {
        using var game = new RunningDesktop(["--data-dir", _folder], new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1" });
        game.WaitForLine("[timings] first-frame", TimeSpan.FromSeconds(120));
        var window = nuint.Parse(XdoTool.Run("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0], CultureInfo.InvariantCulture);

        var sizes = IconSizes(window);

        game.Signal(RunningDesktop.SIGTERM);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.ToString());
        Assert.Equal([(32, 32), (64, 64), (128, 128)], sizes);
    }

    /// <summary>The pictures in the window's _NET_WM_ICON: width, height, then the pixels, one after another.</summary>
    private static unsafe List<(int, int)> IconSizes(nuint window)
    {
        // A null problem means the display was opened; it is then this method's to close, which
        // the finally block does even when an assertion fails.
        Assert.Null(DisplayCheck.Problem(Environment.GetEnvironmentVariable, out var display));
        try
        {
            var atom = X11.XInternAtom(display, "_NET_WM_ICON", 0);
            Assert.Equal(0, X11.XGetWindowProperty(display, window, atom, 0, 1 << 20, 0, X11.XA_CARDINAL, out _, out var format, out var count, out _, out var data));
            Assert.Equal(32, format);
            // Xlib returns format 32 data as C longs, so on 64-bit Linux each value fills eight
            // bytes and must be stepped over as nuint, not uint.
            var values = (nuint*)data;
            var sizes = new List<(int, int)>();
            // A picture takes 2 + width × height values: after a 32 × 32 one at 0 the next header
            // is at 1026, and after a 64 × 64 one there, at 5124.
            for (nuint i = 0; i + 1 < count; i += 2 + (values[i] * values[i + 1]))
            {
                sizes.Add(((int)values[i], (int)values[i + 1]));
            }

            _ = X11.XFree(data);
            return sizes;
        }
        finally
        {
            _ = X11.XCloseDisplay(display);
        }
    }
}
