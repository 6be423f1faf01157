namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Makes sure a window can open before Raylib tries: without a display, GLFW fails to initialise
/// and InitWindow then crashes the process instead of returning.
/// </summary>
public static class DisplayCheck
{
    /// <summary>
    /// Null when a display is reachable, else the reason it is not. The connection made to find out is
    /// left open for the caller to keep (zero when there is a problem): a server with no clients left
    /// resets (Xvfb does by default) and refuses connections meanwhile, so closing it just before
    /// GLFW connects could make the window fail to open.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, out IntPtr connection)
    {
        ArgumentNullException.ThrowIfNull(environment);
        connection = IntPtr.Zero;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // Raylib's GLFW speaks X11 only; under Wayland, XWayland sets DISPLAY.
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "Ostrana needs a graphical display (DISPLAY or WAYLAND_DISPLAY is not set)."
                : "Ostrana needs an X11 display: WAYLAND_DISPLAY is set but DISPLAY is not (start XWayland).";
        }

        try
        {
            connection = X11.XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return "Ostrana needs the X11 client library (libX11.so.6), which is not installed.";
        }

        return connection == IntPtr.Zero ? $"Ostrana cannot open the display '{display}'." : null;
    }
}
