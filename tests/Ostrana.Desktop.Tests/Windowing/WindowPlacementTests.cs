/*
 * Checks WindowPlacement.Restore against a table of saved windows and connected monitors. Each
 * case gives the expected state, null when the saved place can't be used, and a reason that
 * becomes the failure message.
 */
using Ostrana.Desktop.Windowing;

namespace Ostrana.Desktop.Tests.Windowing;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea LEFT = new(0, 0, 1920, 1080);
    private static readonly MonitorArea RIGHT = new(1920, 0, 1280, 1024);

    /// <summary>
    /// The window hanging off the edge is moved to x = 1920 - 900 = 1020 and y = 1080 - 500 = 580.
    /// The 3000 × 2000 one has its centre at x = 1950 + 1500 = 3450, past the right monitor's edge
    /// at 3200. The last case would overflow int if its position and size were simply added.
    /// </summary>
    public static TheoryData<WindowState, MonitorArea[], WindowState?, string> Cases => new()
    {
        { new(100, 60, 900, 500, false, false), [LEFT], new(100, 60, 900, 500, false, false), "where it was" },
        { new(2000, 100, 800, 600, true, false), [LEFT, RIGHT], new(2000, 100, 800, 600, true, false), "on the second monitor, maximised" },
        { new(2000, 100, 800, 600, false, true), [LEFT], null, "its monitor is gone" },
        { new(1300, 700, 900, 500, false, false), [LEFT], new(1020, 580, 900, 500, false, false), "hanging off the edge: moved fully on" },
        { new(1950, -50, 3000, 2000, false, false), [LEFT, RIGHT], null, "centre off every monitor" },
        { new(1930, 10, 1400, 1100, false, false), [LEFT, RIGHT], new(1920, 0, 1280, 1024, false, false), "larger than its monitor: shrunk to it" },
        { new(10, 10, 0, 500, false, false), [LEFT], null, "no size" },
        { new(int.MaxValue - 10, int.MaxValue - 10, int.MaxValue, int.MaxValue, false, false), [LEFT], null, "absurd numbers" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_comes_back_on_a_monitor_that_still_exists(WindowState saved, MonitorArea[] monitors, WindowState? expected, string because) =>
        Assert.True(expected == WindowPlacement.Restore(saved, monitors, 320, 180), because);
}
