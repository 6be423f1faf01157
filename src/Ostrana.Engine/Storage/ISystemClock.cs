namespace Ostrana.Engine.Storage;

/// <summary>The machine's time of day, injectable so that what depends on it (reminders, log stamps) can be tested at exact moments.</summary>
public interface ISystemClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
