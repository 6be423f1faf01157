namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Finds a process's top-level window by its _NET_WM_PID. Other programs' windows may vanish while
/// the tree is walked, so the walk runs inside an <see cref="X11ErrorTrap"/>: Xlib's default
/// handler would end the game on the BadWindow that follows.
/// </summary>
internal static class X11WindowSearch
{
    /// <summary>This process's window on <paramref name="display"/>, or 0.</summary>
    public static nuint FindOwnWindow(IntPtr display)
    {
        var pidAtom = X11.XInternAtom(display, "_NET_WM_PID", 1);
        return pidAtom == 0 ? 0 : Find(display, X11.XDefaultRootWindow(display), pidAtom, (nuint)Environment.ProcessId);
    }

    /// <summary>The window under <paramref name="top"/> (itself included) whose _NET_WM_PID is <paramref name="pid"/>, or 0.</summary>
    public static nuint Find(IntPtr display, nuint top, nuint pidAtom, nuint pid)
    {
        using var trap = new X11ErrorTrap(display);
        return FindByPid(display, top, pidAtom, pid, 0);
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
