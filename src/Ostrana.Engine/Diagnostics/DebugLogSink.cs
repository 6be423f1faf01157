namespace Ostrana.Engine.Diagnostics;

/// <summary>Where a host's debug log goes: kept in memory (the last entries) and optionally to the console.</summary>
public sealed class DebugLogSink(bool toConsole)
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
        if (toConsole)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
