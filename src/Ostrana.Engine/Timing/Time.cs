/*
 * Forwards each read to the current host's clock, whose values change only when it advances a
 * frame.
 */
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Timing;

/// <summary>The current host's clock.</summary>
public static class Time
{
    /// <summary>
    /// From 65,536 seconds on, float steps are 1/128 second or coarser; NowPrecise avoids this
    /// rounding.
    /// </summary>
    public static float Now => (float)EngineHost.Current.Clock.Time;
    public static double NowPrecise => EngineHost.Current.Clock.Time;
    public static float DeltaTime => EngineHost.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => EngineHost.Current.Clock.UnscaledDeltaTime;
    public static long FrameCount => EngineHost.Current.Clock.FrameCount;
}
