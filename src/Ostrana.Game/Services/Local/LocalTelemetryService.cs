using Ostrana.Engine.Storage;

namespace Ostrana.Game.Services.Local;

/// <summary>
/// The second analytics service on this machine. Its dependency check answers on a pool thread after
/// <paramref name="checkDelay"/>, with the configured <paramref name="status"/>, as the phone's does;
/// with no delay it answers before returning (tests and the simulator).
/// </summary>
public sealed class LocalTelemetryService(IServiceEventSink sink, DependencyStatus status, TimeSpan checkDelay) : ITelemetryService
{
    public const string SERVICE = "telemetry";

    /// <summary>About as long as the phone's check takes.</summary>
    public static readonly TimeSpan DEFAULT_CHECK_DELAY = TimeSpan.FromMilliseconds(300);

    public void CheckAndFixDependencies(Action<DependencyStatus> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (checkDelay <= TimeSpan.Zero)
        {
            completed(status);
            return;
        }

        _ = Task.Delay(checkDelay).ContinueWith(_ => completed(status), TaskScheduler.Default);
    }

    public void LogEvent(string name, IReadOnlyList<ServiceParameter> parameters) => sink.Write(new ServiceEvent(WallClock.UtcNow, SERVICE, name, parameters));
}
