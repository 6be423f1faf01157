namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Makes sure a window can open before Raylib tries: without a display, GLFW fails to initialise
/// and InitWindow then crashes the process instead of returning.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is reachable, else the reason it is not.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // Raylib's GLFW speaks X11 only; under Wayland, XWayland sets DISPLAY.
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "Ostrana needs a graphical display (DISPLAY or WAYLAND_DISPLAY is not set)."
                : "Ostrana needs an X11 display: WAYLAND_DISPLAY is set but DISPLAY is not (start XWayland).";
        }

        IntPtr connection;
        try
        {
            connection = X11.XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return "Ostrana needs the X11 client library (libX11.so.6), which is not installed.";
        }

        if (connection == IntPtr.Zero)
        {
            return $"Ostrana cannot open the display '{display}'.";
        }

        _ = X11.XCloseDisplay(connection);
        return null;
    }
}
