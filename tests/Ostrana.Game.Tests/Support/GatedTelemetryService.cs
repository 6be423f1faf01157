using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Tests.Support;

/// <summary>The local second service whose dependency check answers only when the test says, from a thread of its own.</summary>
internal sealed class GatedTelemetryService(IServiceEventSink sink) : ITelemetryService
{
    private readonly LocalTelemetryService _service = new(sink, DependencyStatus.Available, TimeSpan.Zero);
    private Action<DependencyStatus>? _completed;

    /// <summary>Puts this service in place of the host's second service; call before the host boots.</summary>
    public static GatedTelemetryService Install(GameTestHost game)
    {
        var gated = new GatedTelemetryService(game.Sent);
        GameServices.Configure(GameServices.Current with { Telemetry = gated });
        return gated;
    }

    public void CheckAndFixDependencies(Action<DependencyStatus> completed) => _completed = completed;

    public void LogEvent(string name, IReadOnlyList<ServiceParameter> parameters) => _service.LogEvent(name, parameters);

    /// <summary>Answers the check on another thread and waits for that thread to end.</summary>
    public void Answer(DependencyStatus status)
    {
        var worker = new Thread(() => _completed!(status));
        worker.Start();
        worker.Join();
    }

    /// <summary>Answers on another thread without waiting.</summary>
    public Thread AnswerLater(DependencyStatus status)
    {
        var worker = new Thread(() => _completed!(status));
        worker.Start();
        return worker;
    }
}
