/*
 * Turns one recorded service event into a single line that a test can compare with a literal. The
 * service picks the format first, then the event name picks the wording. Parameters are written in
 * the order they were recorded, so a reordered call changes the line as much as a changed value
 * does.
 */
using System.Globalization;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Tests.Support;

/// <summary>Service events as short readable lines: "design RateUs:Show", "custom level_up level=7", "spend bet gold 200".</summary>
internal static class EventText
{
    public static string Of(ServiceEvent e) => e.Service switch
    {
        LocalAnalyticsService.SERVICE => Analytics(e),
        LocalTelemetryService.SERVICE => Telemetry(e),
        _ => $"{e.Service} {e.Event}" + string.Concat(e.Parameters.Select(p => $" {p.Name}={Value(p.Value)}")),
    };

    /// <summary>
    /// The score is added only when the event has one: status "Start" with progression parameters
    /// "a" and "b" and no score gives "progression Start a:b".
    /// </summary>
    private static string Analytics(ServiceEvent e) => e.Event switch
    {
        "progression" => $"progression {e["status"]} " + string.Join(':', e.Parameters.Where(p => p.Name.StartsWith("progression", StringComparison.Ordinal)).Select(p => p.Value))
            + (e["score"] is { } score ? " " + Value(score) : string.Empty),
        "design" => "design " + e["event_id"] + (e["value"] is { } value ? " " + Value(value) : string.Empty),
        _ => e.Event + string.Concat(e.Parameters.Select(p => " " + Value(p.Value))),
    };

    private static string Telemetry(ServiceEvent e) => e.Event switch
    {
        TelemetryNames.EVENT_SPEND_VIRTUAL_CURRENCY => "spend" + string.Concat(e.Parameters.Select(p => " " + Value(p.Value))),
        TelemetryNames.EVENT_EARN_VIRTUAL_CURRENCY => "earn" + string.Concat(e.Parameters.Select(p => " " + Value(p.Value))),
        _ => "custom " + e.Event + string.Concat(e.Parameters.Select(p => $" {p.Name}={Value(p.Value)}")),
    };

    /// <summary>
    /// The invariant culture keeps 0.5 as "0.5" on a machine that writes decimal commas.
    /// </summary>
    private static string Value(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
