using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Ostrana.Game.Services.Local;

/// <summary>
/// A log file of one JSON object per line, written by a pool thread so that the caller never waits
/// on the disk. When the file would pass its cap it is moved to "<c>name.1</c>" (replacing the older
/// one) and a new file begins. A disk that is full or a file that cannot be written loses the lines
/// and nothing else: the game never hears of it.
/// </summary>
public sealed class JsonLinesLog : IServiceEventSink
{
    public const long DEFAULT_MAX_BYTES = 1024 * 1024;

    // A writer that cannot keep up (a stalled disk) must not take the game's memory with it.
    private const int MAX_PENDING = 10_000;

    private readonly ConcurrentQueue<ServiceEvent> _pending = new();
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly long _maxBytes;
    private int _pendingCount;
    private int _draining;
    private long _dropped;

    public JsonLinesLog(string path, long maxBytes = DEFAULT_MAX_BYTES)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Path = path;
        _maxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>Lines lost so far: the file could not be written, or too many were waiting.</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    public void Write(ServiceEvent serviceEvent)
    {
        ArgumentNullException.ThrowIfNull(serviceEvent);
        if (Interlocked.Increment(ref _pendingCount) > MAX_PENDING)
        {
            Interlocked.Decrement(ref _pendingCount);
            Interlocked.Increment(ref _dropped);
            return;
        }

        _pending.Enqueue(serviceEvent);
        if (Interlocked.CompareExchange(ref _draining, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static log => log.Drain(), this, preferLocal: false);
        }
    }

    public bool Flush(TimeSpan timeout) =>
        SpinWait.SpinUntil(() => Volatile.Read(ref _pendingCount) == 0 && Volatile.Read(ref _draining) == 0, timeout);

    private void Drain()
    {
        do
        {
            try
            {
                WriteWaiting();
            }
            catch (Exception)
            {
                // A writer thread that throws would end the process: whatever went wrong, the lines are lost, not the game.
                DropWaiting();
            }

            Volatile.Write(ref _draining, 0);
        }
        while (!_pending.IsEmpty && Interlocked.CompareExchange(ref _draining, 1, 0) == 0);
    }

    private void WriteWaiting()
    {
        FileStream? file = null;
        try
        {
            while (_pending.TryDequeue(out var next))
            {
                Interlocked.Decrement(ref _pendingCount);
                _line.ResetWrittenCount();
                Format(next, _line);
                try
                {
                    file ??= Open();
                    if (file.Length > 0 && file.Length + _line.WrittenCount > _maxBytes)
                    {
                        file.Dispose();
                        file = null;
                        File.Move(Path, Path + ".1", overwrite: true);
                        file = Open();
                    }

                    file.Write(_line.WrittenSpan);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Interlocked.Increment(ref _dropped);
                    file?.Dispose();
                    file = null;
                }
            }
        }
        finally
        {
            file?.Dispose();
        }
    }

    private FileStream Open() => new(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    private void DropWaiting()
    {
        while (_pending.TryDequeue(out _))
        {
            Interlocked.Decrement(ref _pendingCount);
            Interlocked.Increment(ref _dropped);
        }
    }

    /// <summary>{"time":…,"service":…,"event":…,"parameters":{name: value, …}} and a line feed.</summary>
    internal static void Format(ServiceEvent e, IBufferWriter<byte> output)
    {
        using (var json = new Utf8JsonWriter(output))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("service", e.Service);
            json.WriteString("event", e.Event);
            json.WriteStartObject("parameters");
            foreach (var parameter in e.Parameters)
            {
                switch (parameter.Value)
                {
                    case double number when double.IsFinite(number):
                        json.WriteNumber(parameter.Name, number);
                        break;
                    case float number when float.IsFinite(number):
                        json.WriteNumber(parameter.Name, number);
                        break;
                    case long integer:
                        json.WriteNumber(parameter.Name, integer);
                        break;
                    case int integer:
                        json.WriteNumber(parameter.Name, integer);
                        break;
                    default:
                        json.WriteString(parameter.Name, Convert.ToString(parameter.Value, CultureInfo.InvariantCulture));
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        output.Write("\n"u8);
    }
}
