using System.Diagnostics;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// With OSTRANA_TIMINGS=1, prints milestones of the start-up to stderr in milliseconds since the
/// process started; the start-up benchmark reads them, and the frame marks show the frame rate.
/// </summary>
internal static class StartupTimings
{
    private static readonly bool _enabled = Environment.GetEnvironmentVariable("OSTRANA_TIMINGS") == "1";
    private static readonly DateTime _processStart = _enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    private const int FRAMES_PER_MARK = 60;
    private static int _frames;

    /// <summary>Marks every 60th frame drawn, so the frame rate while cards move can be read off the milestones.</summary>
    public static void CountFrame()
    {
        if (_enabled && ++_frames % FRAMES_PER_MARK == 0)
        {
            Mark($"frame-{_frames}");
        }
    }

    public static void Mark(string milestone)
    {
        if (_enabled)
        {
            Console.Error.WriteLine($"[timings] {milestone} {(DateTime.UtcNow - _processStart).TotalMilliseconds:0} ms");
        }
    }
}
