using System.Diagnostics;
using Ostrana.Desktop.Native;
using Raylib_cs;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Starts drawn frames at least one frame period apart. Raylib's own pacing spins on the clock for
/// the last part of each wait; this sleeps the whole wait in the kernel. While frames follow each
/// other the schedule advances by whole periods, so a sleep that overruns a little is made up on the
/// next frame and the rate stays the one asked for.
/// </summary>
internal sealed class FramePacer
{
    private long _frameStart;

    /// <summary>
    /// Called after a frame is presented: waits until the next frame may start, then reads the input
    /// that came meanwhile (the only poll between two drawn frames: a second one would drop keys pressed before it).
    /// </summary>
    public void AfterFrame(int framesPerSecond)
    {
        var next = _frameStart + (Stopwatch.Frequency / framesPerSecond);
        var now = Stopwatch.GetTimestamp();
        if (next > now)
        {
            Sleep(next - now);
            _frameStart = next;
        }
        else
        {
            // A long frame or a pause before it: the next one may start at once.
            _frameStart = now;
        }

        Raylib.PollInputEvents();
    }

    private static void Sleep(long ticks)
    {
        var nanoseconds = ticks * 1_000_000_000 / Stopwatch.Frequency;
        if (OperatingSystem.IsLinux())
        {
            _ = LibC.nanosleep(new LibC.TimeSpec { Seconds = nanoseconds / 1_000_000_000, Nanoseconds = nanoseconds % 1_000_000_000 }, IntPtr.Zero);
        }
        else
        {
            Thread.Sleep(TimeSpan.FromTicks(nanoseconds / 100));
        }
    }
}
