/*
 * Sends messages through raylib's own trace log and checks what arrives in the game's log. Install
 * hooks the trace output, and DrainTo then hands the collected messages to a sink, so Install must
 * come before the first message.
 */
using Ostrana.Desktop.Hosting;
using Ostrana.Engine.Diagnostics;
using Raylib_cs;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class RaylibLogTests
{
    [Fact]
    public void Raylibs_warnings_and_errors_reach_the_games_log_formatted_and_its_chatter_does_not()
    {
        RaylibLog.Install();
        var log = new DebugLogSink(console: null);

        Raylib.TraceLog(TraceLogLevel.Info, "TEXTURE: loaded");
        // TraceLog takes a printf-style format, so %% must arrive as a single percent sign.
        Raylib.TraceLog(TraceLogLevel.Warning, "FILEIO: [a.png] 100%% not saved");
        Raylib.TraceLog(TraceLogLevel.Error, "AUDIO: gone");
        RaylibLog.DrainTo(log);

        // The filter leaves out other raylib messages the log may hold; order and levels must
        // still match.
        Assert.Equal(
            [new LogEntry(LogLevel.Warning, "raylib: FILEIO: [a.png] 100% not saved"), new LogEntry(LogLevel.Error, "raylib: AUDIO: gone")],
            log.Entries.Where(e => e.Message.StartsWith("raylib: FILEIO: [a.png]", StringComparison.Ordinal) || e.Message == "raylib: AUDIO: gone"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("TEXTURE: loaded", StringComparison.Ordinal));
    }
}
