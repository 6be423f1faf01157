/*
 * Runs X11WindowSearch.Find against real windows, once on a small tree where one child carries the
 * process id and once on a window already destroyed. The constructor opens a display connection
 * and gets the property's atom for the test, and Dispose closes the connection if there is one.
 */
using Ostrana.Desktop.Hosting;
using Ostrana.Desktop.Tests.Window;

namespace Ostrana.Desktop.Tests.Hosting;

/// <summary>The fallback walk over the display's windows, when GLFW cannot tell us our window.</summary>
public sealed class X11WindowSearchTests : IDisposable
{
    private const nuint PID = 4_000_001;
    private readonly IntPtr _display;
    private readonly nuint _pidAtom;

    public X11WindowSearchTests()
    {
        _ = DisplayCheck.Problem(Environment.GetEnvironmentVariable, out _display);
        // The last argument, 0, lets the server create the atom if no one has yet. Without a
        // display there is nothing to ask, so the atom stays 0.
        _pidAtom = _display == IntPtr.Zero ? 0 : X11.XInternAtom(_display, "_NET_WM_PID", 0);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = X11.XCloseDisplay(_display);
        }
    }

    [DisplayFact]
    public void The_walk_finds_the_window_that_carries_the_pid()
    {
        // The frame sits under the root and holds two siblings, of which only the client gets the
        // pid.
        var frame = TestWindows.Create(_display, X11.XDefaultRootWindow(_display));
        var other = TestWindows.Create(_display, frame);
        var client = TestWindows.Create(_display, frame);
        TestWindows.SetPid(_display, client, _pidAtom, PID);
        try
        {
            Assert.Equal(client, X11WindowSearch.Find(_display, frame, _pidAtom, PID));
            // The walk goes down from its starting window, so starting at one sibling must not
            // find the other.
            Assert.Equal(0u, X11WindowSearch.Find(_display, other, _pidAtom, PID));
        }
        finally
        {
            // Destroying the frame destroys both children with it.
            TestWindows.Destroy(_display, frame);
        }
    }

    [DisplayFact]
    public void A_window_that_vanished_before_the_walk_reached_it_is_passed_over_without_ending_the_process()
    {
        var gone = TestWindows.Create(_display, X11.XDefaultRootWindow(_display));
        TestWindows.Destroy(_display, gone);

        // Xlib's default handler would end this test process on the BadWindow.
        Assert.Equal(0u, X11WindowSearch.Find(_display, gone, _pidAtom, PID));

        // Querying the same window directly raises exactly one error, which shows that the id is
        // truly dead and the search above had an error to survive.
        using var trap = new X11ErrorTrap(_display);
        _ = X11.XQueryTree(_display, gone, out _, out _, out _, out _);
        Assert.Equal(1, trap.Errors);
    }
}
