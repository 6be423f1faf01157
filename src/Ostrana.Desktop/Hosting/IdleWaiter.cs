using System.Diagnostics;
using Raylib_cs;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Sleeps while nothing is due: in GLFW's event wait, woken by input or by <see cref="WindowWakeup"/>
/// at the due moment. Without a wake-up (no X connection of our own) it falls back to polling.
/// </summary>
internal sealed class IdleWaiter(WindowWakeup? wakeup) : IDisposable
{
    private const double POLL_SECONDS = 0.03;
    private const double EARLY_MARGIN = 0.002;

    /// <summary>
    /// Waits up to <paramref name="seconds"/> (infinity: until input) and polls input once.
    /// True when an event ended the wait early: input, or the window being exposed or changed.
    /// </summary>
    public bool Wait(double seconds, Func<bool> inputPending)
    {
        ArgumentNullException.ThrowIfNull(inputPending);
        var start = Stopwatch.GetTimestamp();
        if (wakeup is null)
        {
            return Poll(seconds, inputPending, start);
        }

        if (double.IsFinite(seconds))
        {
            wakeup.WakeAfter(TimeSpan.FromSeconds(seconds));
        }

        Raylib.EnableEventWaiting();
        Raylib.PollInputEvents();
        Raylib.DisableEventWaiting();
        wakeup.Cancel();
        return Stopwatch.GetElapsedTime(start).TotalSeconds < seconds - EARLY_MARGIN;
    }

    /// <summary>Ends the current or the next wait, from any thread (polling notices through its input check).</summary>
    public void WakeNow() => wakeup?.WakeNow();

    public void Dispose() => wakeup?.Dispose();

    private static bool Poll(double seconds, Func<bool> inputPending, long start)
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        while (true)
        {
            var left = seconds - Stopwatch.GetElapsedTime(start).TotalSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Clamp(left, 0, POLL_SECONDS)));
            Raylib.PollInputEvents();
            if (inputPending() || Raylib.WindowShouldClose() || Raylib.IsWindowResized()
                || (bool)Raylib.IsWindowFocused() != focused || (bool)Raylib.IsWindowMinimized() != minimised)
            {
                return true;
            }

            if (left <= POLL_SECONDS)
            {
                return false;
            }
        }
    }
}
