using Ostrana.Engine.Storage;

namespace Ostrana.Engine.Diagnostics;

/// <summary>
/// Where a host's debug log goes: the last entries kept in memory, every entry to the log file when
/// there is one, and warnings and errors to the console's error stream when there is one.
/// </summary>
public sealed class DebugLogSink(TextWriter? console, RotatingLogFile? file = null)
{
    private const int KEEP = 500;
    private readonly Queue<LogEntry> _entries = new();

    public IEnumerable<LogEntry> Entries => _entries;

    public void Write(LogLevel level, string message)
    {
        if (_entries.Count == KEEP)
        {
            _entries.Dequeue();
        }

        _entries.Enqueue(new LogEntry(level, message));
        file?.Append(WallClock.UtcNow, level, message, console);
        if (level != LogLevel.Info)
        {
            console?.WriteLine($"Ostrana [{level}] {message}");
        }
    }
}
