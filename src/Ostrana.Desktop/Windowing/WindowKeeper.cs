using Raylib_cs;

namespace Ostrana.Desktop.Windowing;

/// <summary>
/// Puts the open window back where it was left and keeps track of its windowed bounds, which
/// maximised and fullscreen windows hide, so they can be remembered at the end.
/// </summary>
internal sealed class WindowKeeper
{
    private WindowState _windowed;

    private WindowKeeper(WindowState windowed) => _windowed = windowed;

    /// <summary>Applies <paramref name="saved"/> to the open window when its monitor still exists.</summary>
    public static WindowKeeper Open(WindowState? saved, int minWidth, int minHeight)
    {
        var keeper = new WindowKeeper(Current(maximised: false, fullscreen: false));
        if (saved is null || WindowPlacement.Restore(saved, Monitors(), minWidth, minHeight) is not { } place)
        {
            return keeper;
        }

        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        keeper._windowed = place with { Maximised = false, Fullscreen = false };
        if (place.Maximised)
        {
            Raylib.MaximizeWindow();
        }

        if (place.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return keeper;
    }

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Notes the windowed bounds; call when the window may be about to leave them (a resize, a switch to fullscreen).</summary>
    public void Sample()
    {
        if (!IsFullscreen && !Raylib.IsWindowMaximized())
        {
            _windowed = Current(maximised: false, fullscreen: false);
        }
    }

    /// <summary>The state to remember now.</summary>
    public WindowState State()
    {
        Sample();
        return _windowed with { Maximised = Raylib.IsWindowMaximized(), Fullscreen = IsFullscreen };
    }

    private static WindowState Current(bool maximised, bool fullscreen)
    {
        var position = Raylib.GetWindowPosition();
        return new WindowState((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), maximised, fullscreen);
    }

    private static MonitorArea[] Monitors()
    {
        var monitors = new MonitorArea[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        return monitors;
    }
}
