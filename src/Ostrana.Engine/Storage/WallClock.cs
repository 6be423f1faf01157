using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Storage;

/// <summary>
/// The time of day of the current host's clock (the machine's unless the host was given another),
/// for the few things that must name a real moment (file stamps, reminders, log lines).
/// </summary>
public static class WallClock
{
    public static DateTime UtcNow => Clock.UtcNow;

    public static DateTime LocalNow => Clock.LocalNow;

    private static ISystemClock Clock => EngineHost.HasCurrent ? EngineHost.Current.SystemClock : SystemClock.Instance;
}
