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

    /// <summary>
    /// Wakes <paramref name="window"/>, the game's X11 window as GLFW reports it; without it, looks for
    /// this process's window on the display. Takes over <paramref name="display"/>, a connection of our
    /// own. Null when there is no window to wake (then the host polls).
    /// </summary>
    public static WindowWakeup? TryCreate(IntPtr display, nuint? window)
    {
        if (display == IntPtr.Zero)
        {
            return null;
        }

        var target = window is { } known && known != 0 ? known : X11WindowSearch.FindOwnWindow(display);
        if (target == 0)
        {
            _ = X11.XCloseDisplay(display);
            return null;
        }

        return new WindowWakeup(display, target);
    }

    /// <summary>Sends the wake-up after <paramref name="delay"/>; replaces any earlier one.</summary>
    public void WakeAfter(TimeSpan delay) => _timer.Change(delay, Timeout.InfiniteTimeSpan);

    public void Cancel() => _timer.Change(Timeout.Infinite, Timeout.Infinite);

    /// <summary>Sends the wake-up at once, from any thread; a wait that has not begun yet returns at once too.</summary>
    public void WakeNow() => Send();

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
}
