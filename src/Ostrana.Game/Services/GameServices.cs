using Ostrana.Engine.Storage;
using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Services;

/// <summary>
/// The platform services the game's wrappers talk to, per host. A host that configures nothing gets
/// the local ones, writing to the data folder (or nothing, for a host that leaves the folder alone).
/// </summary>
public sealed record GameServices(IAnalyticsService Analytics, ITelemetryService Telemetry, ICrashReporter CrashReporter, IReadOnlyList<IServiceEventSink> Logs)
{
    public const string ANALYTICS_LOG = "analytics.jsonl";
    public const string TELEMETRY_LOG = "telemetry.jsonl";
    public const string CRASH_LOG = "crash.jsonl";

    private static readonly HostLocal<GameServices> _current = new();

    public static GameServices Current => _current.Value ??= Local(Application.PersistentDataPath, Application.UsesDataFolder ? AnalyticsSetting.On : AnalyticsSetting.Off);

    /// <summary>Sets the current host's services; call before the first scene starts.</summary>
    public static void Configure(GameServices services) => _current.Value = services;

    /// <summary>The local services: JSON-lines logs in <paramref name="dataFolder"/>, or nothing at all when analytics is off.</summary>
    public static GameServices Local(string dataFolder, AnalyticsSetting setting)
    {
        if (setting == AnalyticsSetting.Off)
        {
            return Recording(NullEventSink.Instance, DependencyStatus.Available, TimeSpan.Zero);
        }

        var analytics = new JsonLinesLog(Path.Combine(dataFolder, ANALYTICS_LOG));
        var telemetry = new JsonLinesLog(Path.Combine(dataFolder, TELEMETRY_LOG));
        var crash = new JsonLinesLog(Path.Combine(dataFolder, CRASH_LOG));
        var status = setting == AnalyticsSetting.Unavailable ? DependencyStatus.UnavailableDisabled : DependencyStatus.Available;
        return new GameServices(
            new LocalAnalyticsService(analytics),
            new LocalTelemetryService(telemetry, status, LocalTelemetryService.DEFAULT_CHECK_DELAY),
            new LocalCrashReporter(crash),
            [analytics, telemetry, crash]);
    }

    /// <summary>The local services with every event going to <paramref name="sink"/> (tests, the simulator).</summary>
    public static GameServices Recording(IServiceEventSink sink, DependencyStatus status, TimeSpan checkDelay) =>
        new(new LocalAnalyticsService(sink), new LocalTelemetryService(sink, status, checkDelay), new LocalCrashReporter(sink), [sink]);

    /// <summary>Gives the logs up to <paramref name="timeout"/> to reach the disk (on quit).</summary>
    public void FlushLogs(TimeSpan timeout)
    {
        foreach (var log in Logs)
        {
            log.Flush(timeout);
        }
    }
}
