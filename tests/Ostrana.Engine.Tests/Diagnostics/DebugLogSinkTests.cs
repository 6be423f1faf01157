/*
 * Checks where log entries go and how the log file is kept small. DebugLogSink passes entries on
 * to a console writer and a RotatingLogFile; the later tests append to the RotatingLogFile
 * directly, with a fixed time stamp. Each test gets a fresh folder, since xUnit builds a new
 * instance of the class per test.
 */
using Ostrana.Engine.Diagnostics;

namespace Ostrana.Engine.Tests.Diagnostics;

public sealed class DebugLogSinkTests : IDisposable
{
    private static readonly DateTime STAMP = new(2026, 12, 25, 6, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrana-log-" + Guid.NewGuid().ToString("N"));

    public DebugLogSinkTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Warnings_and_errors_reach_the_console_and_every_entry_reaches_the_file()
    {
        var console = new StringWriter();
        var path = Path.Combine(_folder, "ostrana.log");
        var sink = new DebugLogSink(console, new RotatingLogFile(path, 4096));

        sink.Write(LogLevel.Info, "Easy deck");
        sink.Write(LogLevel.Warning, "slow start");
        sink.Write(LogLevel.Error, "Could not save");

        // The Info entry is missing here but is the first of the three lines in the file.
        Assert.Equal(["Ostrana [Warning] slow start", "Ostrana [Error] Could not save"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" [Info] Easy deck", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" [Error] Could not save", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_file_rolls_over_to_one_old_file_and_never_passes_its_cap()
    {
        const int cap = 1000;
        var path = Path.Combine(_folder, "ostrana.log");
        var log = new RotatingLogFile(path, cap);

        for (var i = 0; i < 100; i++)
        {
            // Each line is about 80 bytes long, so 100 of them come to roughly eight times the cap
            // and force several rollovers.
            log.Append(STAMP, LogLevel.Info, $"entry {i:000} " + new string('x', 40), null);
        }

        Assert.InRange(new FileInfo(path).Length, 1, cap);
        // A file is set aside only when the next line would not fit. With lines shorter than 100
        // bytes, the old file must therefore be within 100 bytes of the cap.
        Assert.InRange(new FileInfo(path + RotatingLogFile.OLD_SUFFIX).Length, cap - 100, cap);
        Assert.Contains("entry 099", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
        Assert.Equal(["2026-12-25T06:00:00Z"], File.ReadAllLines(path).Select(l => l[..20]).Distinct());
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_stops_nothing()
    {
        var console = new StringWriter();
        // The kernel makes up this /proc folder and lets nobody create files in it, so the write
        // fails even for root.
        var log = new RotatingLogFile("/proc/self/fdinfo/ostrana.log", 1000);

        log.Append(STAMP, LogLevel.Error, "one", console);
        log.Append(STAMP, LogLevel.Error, "two", console);

        // Two failed appends leave one console line: the second failure is silent and, like the
        // first, throws nothing.
        Assert.Single(console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Could not write the log file", console.ToString(), StringComparison.Ordinal);
    }
}
