using System.Diagnostics;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// With OSTRANA_TIMINGS=1, prints milestones of the start-up to stderr in milliseconds since the
/// process started; the start-up benchmark reads them.
/// </summary>
internal static class StartupTimings
{
    private static readonly bool _enabled = Environment.GetEnvironmentVariable("OSTRANA_TIMINGS") == "1";
    private static readonly DateTime _processStart = _enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static void Mark(string milestone)
    {
        if (_enabled)
        {
            Console.Error.WriteLine($"[timings] {milestone} {(DateTime.UtcNow - _processStart).TotalMilliseconds:0} ms");
        }
    }
}
