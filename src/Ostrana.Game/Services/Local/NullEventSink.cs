/*
 * Drops each event as it comes and reports every flush as done, since nothing is ever pending.
 */
namespace Ostrana.Game.Services.Local;

/// <summary>Keeps nothing: analytics turned off.</summary>
public sealed class NullEventSink : IServiceEventSink
{
    public static readonly NullEventSink Instance = new();

    public void Write(ServiceEvent serviceEvent)
    {
    }

    public bool Flush(TimeSpan timeout) => true;
}
