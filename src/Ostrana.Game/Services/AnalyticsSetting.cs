namespace Ostrana.Game.Services;

/// <summary>How the analytics services run this time.</summary>
public enum AnalyticsSetting
{
    /// <summary>Events are written to local log files.</summary>
    On = 0,

    /// <summary>Nothing is recorded at all.</summary>
    Off = 1,

    /// <summary>The second service's check reports it unavailable: its events stay queued and crash reports are dropped.</summary>
    Unavailable = 2,
}
