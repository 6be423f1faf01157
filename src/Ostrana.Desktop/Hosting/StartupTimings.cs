using System.Diagnostics;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// With OSTRANA_TIMINGS=1, prints milestones of the start-up to stderr in milliseconds since the
/// process started; the start-up benchmark reads them, and the frame marks show the frame rate.
/// A mark only reads the clock: finding the process's start and writing the lines happen on a thread
/// of their own, since on the main thread they took 20 ms of the start they were measuring.
/// </summary>
internal static class StartupTimings
{
    private static readonly bool _enabled = Environment.GetEnvironmentVariable("OSTRANA_TIMINGS") == "1";
    private static readonly Queue<(string Milestone, DateTime At)> _pending = new();
    private static Thread? _writer;
    private static bool _closing;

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
        if (!_enabled)
        {
            return;
        }

        var at = DateTime.UtcNow;
        lock (_pending)
        {
            _pending.Enqueue((milestone, at));
            if (_writer is null)
            {
                _writer = new Thread(Write) { IsBackground = true, Name = "Start-up timings" };
                _writer.Start();
                // Whatever is still queued when the game ends normally is written before the process goes.
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Close();
            }

            Monitor.Pulse(_pending);
        }
    }

    private static void Close()
    {
        lock (_pending)
        {
            _closing = true;
            Monitor.Pulse(_pending);
        }

        _writer!.Join(TimeSpan.FromSeconds(1));
    }

    private static void Write()
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        while (true)
        {
            (string Milestone, DateTime At) next;
            lock (_pending)
            {
                while (_pending.Count == 0)
                {
                    if (_closing)
                    {
                        return;
                    }

                    Monitor.Wait(_pending);
                }

                next = _pending.Dequeue();
            }

            Console.Error.WriteLine($"[timings] {next.Milestone} {(next.At - processStart).TotalMilliseconds:0} ms");
        }
    }
}
