using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// A test that opens a real window: skipped only where no X display can be opened (CI runs these
/// under xvfb-run). A DISPLAY naming a display that is gone counts as none. The test process keeps
/// its connection, so Xvfb never resets (and refuses connections) between one game and the next.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    private static readonly string? _problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable, out _);

    public DisplayFactAttribute()
    {
        if (_problem is not null)
        {
            Skip = $"{_problem} Run window tests under xvfb-run -a -s \"-screen 0 1280x720x24\".";
        }
    }
}
