using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// A test that opens a real window: skipped only where no X display can be opened (CI runs these
/// under xvfb-run). A DISPLAY naming a display that is gone counts as none.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    private static readonly string? _problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable);

    public DisplayFactAttribute()
    {
        if (_problem is not null)
        {
            Skip = $"{_problem} Run window tests under xvfb-run -a -s \"-screen 0 1280x720x24\".";
        }
    }
}
