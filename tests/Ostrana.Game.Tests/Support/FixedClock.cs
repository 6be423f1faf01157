using Ostrana.Engine.Storage;

namespace Ostrana.Game.Tests.Support;

/// <summary>A time of day that stays where the test puts it.</summary>
internal sealed class FixedClock(DateTime localNow) : ISystemClock
{
    public DateTime LocalNow { get; set; } = localNow;

    public DateTime UtcNow => LocalNow.ToUniversalTime();
}
