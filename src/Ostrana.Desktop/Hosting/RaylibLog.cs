using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Ostrana.Desktop.Native;
using Ostrana.Engine.Diagnostics;
using Raylib_cs;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Takes Raylib's own messages (warnings and errors; its chatter about every texture is not wanted)
/// off stdout and into the game's log. Raylib may speak from the audio thread, so messages wait in
/// a queue until the main loop hands them to the log.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int MESSAGE_BYTES = 1024;
    private static readonly ConcurrentQueue<LogEntry> _waiting = new();

    /// <summary>Routes Raylib's messages here; call before the first Raylib call.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Hands the waiting messages to <paramref name="log"/>.</summary>
    public static void DrainTo(DebugLogSink log)
    {
        ArgumentNullException.ThrowIfNull(log);
        while (_waiting.TryDequeue(out var entry))
        {
            log.Write(entry.Level, entry.Message);
        }
    }

    /// <summary>Writes the waiting messages to <paramref name="writer"/>, for a start that failed before the log existed.</summary>
    public static void DrainTo(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        while (_waiting.TryDequeue(out var entry))
        {
            writer.WriteLine($"Ostrana [{entry.Level}] {entry.Message}");
        }
    }

    private static LogLevel LevelOf(int raylibLevel) => raylibLevel switch
    {
        >= (int)TraceLogLevel.Error => LogLevel.Error,
        (int)TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[MESSAGE_BYTES];
        // The argument list can be read once: one pass into a fixed buffer, long messages cut short.
        var length = LibC.vsnprintf(buffer, MESSAGE_BYTES, (byte*)format, (IntPtr)arguments);
        var text = length < 0 ? string.Empty : Encoding.UTF8.GetString(buffer, Math.Min(length, MESSAGE_BYTES - 1));
        _waiting.Enqueue(new LogEntry(LevelOf(level), $"raylib: {text}"));
    }
}
