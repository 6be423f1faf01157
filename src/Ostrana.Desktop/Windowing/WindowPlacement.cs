namespace Ostrana.Desktop.Windowing;

/// <summary>Where a remembered window comes back: on the monitor it was on, if that monitor is still there.</summary>
public static class WindowPlacement
{
    /// <summary>
    /// The saved state fitted onto the monitor that holds its centre, the window shrunk to fit and
    /// moved fully onto it; null when no monitor holds it now (then the window opens where it would anyway).
    /// </summary>
    public static WindowState? Restore(WindowState saved, IReadOnlyList<MonitorArea> monitors, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ArgumentNullException.ThrowIfNull(monitors);
        if (saved.Width <= 0 || saved.Height <= 0)
        {
            return null;
        }

        var centreX = saved.X + (saved.Width / 2L);
        var centreY = saved.Y + (saved.Height / 2L);
        foreach (var monitor in monitors)
        {
            if (centreX < int.MinValue || centreX > int.MaxValue || centreY < int.MinValue || centreY > int.MaxValue
                || !monitor.Contains((int)centreX, (int)centreY))
            {
                continue;
            }

            var width = Math.Clamp(saved.Width, Math.Min(minWidth, monitor.Width), monitor.Width);
            var height = Math.Clamp(saved.Height, Math.Min(minHeight, monitor.Height), monitor.Height);
            var x = Math.Clamp(saved.X, monitor.X, monitor.X + monitor.Width - width);
            var y = Math.Clamp(saved.Y, monitor.Y, monitor.Y + monitor.Height - height);
            return saved with { X = x, Y = y, Width = width, Height = height };
        }

        return null;
    }
}
