namespace Ostrana.Game.Services.Local;

/// <summary>Keeps every event in memory, in order (tests and the simulator read them back).</summary>
public sealed class MemoryEventSink : IServiceEventSink
{
    private readonly List<ServiceEvent> _events = [];

    /// <summary>A copy of the events so far, oldest first.</summary>
    public IReadOnlyList<ServiceEvent> Events
    {
        get
        {
            lock (_events)
            {
                return [.. _events];
            }
        }
    }

    public int Count
    {
        get
        {
            lock (_events)
            {
                return _events.Count;
            }
        }
    }

    public void Write(ServiceEvent serviceEvent)
    {
        lock (_events)
        {
            _events.Add(serviceEvent);
        }
    }

    public bool Flush(TimeSpan timeout) => true;

    public void Clear()
    {
        lock (_events)
        {
            _events.Clear();
        }
    }
}
