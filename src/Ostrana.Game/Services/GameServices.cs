using Ostrana.Engine.Storage;
using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Services;

/// <summary>
/// The platform services the game's wrappers talk to, per host. A host that configures nothing gets
/// the local ones, writing to the data folder (or keeping everything in memory, for a host that
/// leaves the folder alone).
/// </summary>
public sealed record GameServices
{
    public const string ANALYTICS_LOG = "analytics.jsonl";
    public const string TELEMETRY_LOG = "telemetry.jsonl";
    public const string CRASH_LOG = "crash.jsonl";

    private static readonly HostLocal<GameServices> _current = new();

    public required IAnalyticsService Analytics { get; init; }
    public required ITelemetryService Telemetry { get; init; }
    public required ICrashReporter CrashReporter { get; init; }
    public required IAdService Ads { get; init; }
    public required INotificationService Notifications { get; init; }
    public required IReviewService Review { get; init; }

    /// <summary>The logs to flush on quit.</summary>
    public IReadOnlyList<IServiceEventSink> Logs { get; init; } = [];

    public static GameServices Current => _current.Value ??= Application.UsesDataFolder
        ? Local(Application.PersistentDataPath, AnalyticsSetting.On)
        : Recording(NullEventSink.Instance, DependencyStatus.Available, TimeSpan.Zero, null);

    /// <summary>Sets the current host's services; call before the first scene starts.</summary>
    public static void Configure(GameServices services) => _current.Value = services;

    /// <summary>The local services keeping their files in <paramref name="dataFolder"/>; with analytics off nothing is recorded.</summary>
    public static GameServices Local(string dataFolder, AnalyticsSetting setting)
    {
        if (setting == AnalyticsSetting.Off)
        {
            return Recording(NullEventSink.Instance, DependencyStatus.Available, TimeSpan.Zero, dataFolder) with
            {
                Ads = new HouseAdService(HouseAdService.DEFAULT_DELAY),
            };
        }

        var analytics = new JsonLinesLog(Path.Combine(dataFolder, ANALYTICS_LOG));
        var telemetry = new JsonLinesLog(Path.Combine(dataFolder, TELEMETRY_LOG));
        var crash = new JsonLinesLog(Path.Combine(dataFolder, CRASH_LOG));
        var status = setting == AnalyticsSetting.Unavailable ? DependencyStatus.UnavailableDisabled : DependencyStatus.Available;
        return new GameServices
        {
            Analytics = new LocalAnalyticsService(analytics),
            Telemetry = new LocalTelemetryService(telemetry, status, LocalTelemetryService.DEFAULT_CHECK_DELAY),
            CrashReporter = new LocalCrashReporter(crash),
            Ads = new HouseAdService(HouseAdService.DEFAULT_DELAY),
            Notifications = new LocalNotificationService(Path.Combine(dataFolder, LocalNotificationService.FILE_NAME)),
            Review = new LocalReviewService(Path.Combine(dataFolder, LocalReviewService.FILE_NAME)),
            Logs = [analytics, telemetry, crash],
        };
    }

    /// <summary>
    /// Every event to <paramref name="sink"/>, services that answer after <paramref name="delay"/> (at once when zero),
    /// and files in <paramref name="dataFolder"/>, or in memory when it is null (tests, the simulator).
    /// </summary>
    public static GameServices Recording(IServiceEventSink sink, DependencyStatus telemetry, TimeSpan delay, string? dataFolder) => new()
    {
        Analytics = new LocalAnalyticsService(sink),
        Telemetry = new LocalTelemetryService(sink, telemetry, delay),
        CrashReporter = new LocalCrashReporter(sink),
        Ads = new HouseAdService(delay),
        Notifications = new LocalNotificationService(dataFolder is null ? null : Path.Combine(dataFolder, LocalNotificationService.FILE_NAME)),
        Review = new LocalReviewService(dataFolder is null ? null : Path.Combine(dataFolder, LocalReviewService.FILE_NAME)),
        Logs = [sink],
    };

    /// <summary>Gives the logs up to <paramref name="timeout"/> to reach the disk (on quit).</summary>
    public void FlushLogs(TimeSpan timeout)
    {
        foreach (var log in Logs)
        {
            log.Flush(timeout);
        }
    }
}
