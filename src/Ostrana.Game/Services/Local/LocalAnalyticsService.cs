/*
 * Turns each analytics call into a named event with a parameter list and passes it to the sink
 * given at construction. The public methods only choose the event name and parameters; Send adds
 * the time and service name. Optional values that are null are left out of the list instead of
 * being written as empty.
 */
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Services.Local;

/// <summary>The first analytics service on this machine: each event becomes a line of its log.</summary>
public sealed class LocalAnalyticsService(IServiceEventSink sink) : IAnalyticsService
{
    public const string SERVICE = "analytics";

    public void Initialize() => Send("initialize", []);

    /// <summary>
    /// Only null drops the value parameter; a value of 0 is still recorded.
    /// </summary>
    public void AddDesignEvent(string eventId, float? value) =>
        Send("design", value is { } v ? [ServiceParameter.Text("event_id", eventId), ServiceParameter.Number("value", v)] : [ServiceParameter.Text("event_id", eventId)]);

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02, string? progression03, int? score)
    {
        // Room for five: status and first level, which are required, plus two optional levels and
        // a score.
        var parameters = new List<ServiceParameter>(5) { ServiceParameter.Text("status", Lower(status)), ServiceParameter.Text("progression01", progression01) };
        if (progression02 is not null)
        {
            parameters.Add(ServiceParameter.Text("progression02", progression02));
        }

        if (progression03 is not null)
        {
            parameters.Add(ServiceParameter.Text("progression03", progression03));
        }

        if (score is { } s)
        {
            parameters.Add(ServiceParameter.Integer("score", s));
        }

        Send("progression", parameters);
    }

    public void AddResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Send("resource",
        [
            ServiceParameter.Text("flow", Lower(flow)),
            ServiceParameter.Text("currency", currency),
            ServiceParameter.Number("amount", amount),
            ServiceParameter.Text("item_type", itemType),
            ServiceParameter.Text("item_id", itemId),
        ]);

    public void AddErrorEvent(ErrorSeverity severity, string message) =>
        Send("error", [ServiceParameter.Text("severity", Lower(severity)), ServiceParameter.Text("message", message)]);

    /// <summary>
    /// The time is taken here, at the call, so a sink that writes later still records when the
    /// event happened.
    /// </summary>
    private void Send(string name, IReadOnlyList<ServiceParameter> parameters) => sink.Write(new ServiceEvent(WallClock.UtcNow, SERVICE, name, parameters));

    /// <summary>
    /// Uses the invariant culture so the logged names are the same under every system language,
    /// Turkish with its dotless i included.
    /// </summary>
    private static string Lower<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();
}
