namespace Ostrana.Engine.Storage;

/// <summary>The machine's time of day, for the few things that must name a real moment (file stamps, reminders).</summary>
public static class WallClock
{
    public static DateTime UtcNow => DateTime.UtcNow;

    public static DateTime LocalNow => DateTime.Now;
}
