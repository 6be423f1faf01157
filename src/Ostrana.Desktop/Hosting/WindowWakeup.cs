namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Wakes the main thread out of GLFW's event wait at a chosen moment by sending the game window an
/// empty X client message on a connection of our own (GLFW ignores it; its only effect is that the
/// wait returns). This lets an idle game sleep in the kernel instead of polling.
/// </summary>
internal sealed class WindowWakeup : IDisposable
{
    private readonly object _gate = new();
    private readonly Timer _timer;
    private readonly nuint _window;
    private IntPtr _display;

    private WindowWakeup(IntPtr display, nuint window)
    {
        _display = display;
        _window = window;
        _timer = new Timer(_ => Send(), null, Timeout.Infinite, Timeout.Infinite);
    }

    /// <summary>Finds this process's window on the display; null when that is not possible (then the host polls).</summary>
    public static WindowWakeup? TryCreate()
    {
        try
        {
            var display = X11.XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            var pidAtom = X11.XInternAtom(display, "_NET_WM_PID", 1);
            var window = pidAtom == 0 ? 0 : FindByPid(display, X11.XDefaultRootWindow(display), pidAtom, (nuint)Environment.ProcessId, 0);
            if (window == 0)
            {
                _ = X11.XCloseDisplay(display);
                return null;
            }

            return new WindowWakeup(display, window);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sends the wake-up after <paramref name="delay"/>; replaces any earlier one.</summary>
    public void WakeAfter(TimeSpan delay) => _timer.Change(delay, Timeout.InfiniteTimeSpan);

    public void Cancel() => _timer.Change(Timeout.Infinite, Timeout.Infinite);

    public void Dispose()
    {
        _timer.Dispose();
        lock (_gate)
        {
            if (_display != IntPtr.Zero)
            {
                _ = X11.XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }

    private void Send()
    {
        lock (_gate)
        {
            if (_display == IntPtr.Zero)
            {
                return;
            }

            var message = new X11.ClientMessageEvent { Type = X11.CLIENT_MESSAGE, Display = _display, Window = _window, Format = 32 };
            _ = X11.XSendEvent(_display, _window, 0, 0, ref message);
            _ = X11.XFlush(_display);
        }
    }

    private static unsafe nuint FindByPid(IntPtr display, nuint window, nuint pidAtom, nuint pid, int depth)
    {
        if (PidOf(display, window, pidAtom) == pid)
        {
            return window;
        }

        // A reparenting window manager nests the client window a level or two below its frame.
        if (depth > 3 || X11.XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            var list = (nuint*)children;
            for (var i = 0; i < count; i++)
            {
                var found = FindByPid(display, list[i], pidAtom, pid, depth + 1);
                if (found != 0)
                {
                    return found;
                }
            }

            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                _ = X11.XFree(children);
            }
        }
    }

    private static unsafe nuint PidOf(IntPtr display, nuint window, nuint pidAtom)
    {
        var status = X11.XGetWindowProperty(display, window, pidAtom, 0, 1, 0, X11.XA_CARDINAL, out _, out var format, out var items, out _, out var data);
        if (status != 0 || data == IntPtr.Zero)
        {
            return 0;
        }

        try
        {
            // Format-32 properties come back as C longs.
            return format == 32 && items == 1 ? *(nuint*)data : 0;
        }
        finally
        {
            _ = X11.XFree(data);
        }
    }
}
