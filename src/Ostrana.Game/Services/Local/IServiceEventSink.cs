namespace Ostrana.Game.Services.Local;

/// <summary>Where a local service's events go. Writing never blocks and never throws.</summary>
public interface IServiceEventSink
{
    void Write(ServiceEvent serviceEvent);

    /// <summary>Waits up to <paramref name="timeout"/> for what was written to reach its store; true when it did.</summary>
    bool Flush(TimeSpan timeout);
}
