namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Decides when the game goes to the background: minimised, or focus lost after it was held once
/// (under a bare X server the window may never get focus, and that is not "lost").
/// </summary>
public sealed class PauseTracker
{
    private bool _everFocused;
    private bool _paused;

    /// <summary>The new paused state when it changed, else null.</summary>
    public bool? Update(bool focused, bool minimised)
    {
        _everFocused |= focused;
        var paused = minimised || (_everFocused && !focused);
        if (paused == _paused)
        {
            return null;
        }

        _paused = paused;
        return paused;
    }
}
