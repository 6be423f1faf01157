using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Services;

/// <summary>The second analytics service: named events with parameters, usable once its dependency check reports available.</summary>
public interface ITelemetryService
{
    /// <summary>Checks (and where it can, fixes) what the service needs; <paramref name="completed"/> runs later, on a thread of the service's own.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> completed);

    /// <summary>Sends an event; any call may throw.</summary>
    void LogEvent(string name, IReadOnlyList<ServiceParameter> parameters);
}
