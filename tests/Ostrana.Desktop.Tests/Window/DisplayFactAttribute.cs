namespace Ostrana.Desktop.Tests.Window;

/// <summary>A test that opens a real window: skipped where there is no X display (CI runs these under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No X display (DISPLAY is not set): run window tests under xvfb-run -a -s \"-screen 0 1280x720x24\".";
        }
    }
}
