/*
 * Reads the system time afresh on each access; WallClock uses Instance when no host is current.
 */
namespace Ostrana.Engine.Storage;

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : ISystemClock
{
    public static readonly SystemClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
