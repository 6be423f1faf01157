/*
 * Turns log texts, exceptions and custom keys into events for the sink, all through Send, which
 * stamps them with the time and service name. Keys are not remembered here: setting one twice
 * writes two events.
 */
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Services.Local;

/// <summary>The crash reporter on this machine: log texts, exceptions and keys become lines of the crash file.</summary>
public sealed class LocalCrashReporter(IServiceEventSink sink) : ICrashReporter
{
    public const string SERVICE = "crash";

    public void Log(string message) => Send("log", [ServiceParameter.Text("text", message)]);

    public void RecordException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        // Only strings are kept, not the exception itself. One that was never thrown has no stack
        // trace and gets an empty text.
        Send("exception",
        [
            ServiceParameter.Text("type", exception.GetType().FullName ?? exception.GetType().Name),
            ServiceParameter.Text("message", exception.Message),
            ServiceParameter.Text("stack", exception.StackTrace ?? string.Empty),
        ]);
    }

    public void SetCustomKey(string key, string value) => Send("key", [ServiceParameter.Text("key", key), ServiceParameter.Text("value", value)]);

    private void Send(string name, IReadOnlyList<ServiceParameter> parameters) => sink.Write(new ServiceEvent(WallClock.UtcNow, SERVICE, name, parameters));
}
