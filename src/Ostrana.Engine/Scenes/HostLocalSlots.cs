namespace Ostrana.Engine.Scenes;

/// <summary>Hands out the slot numbers of per-host values; each host keeps an array with one entry per slot.</summary>
internal static class HostLocalSlots
{
    private static int _count;

    public static int Next() => Interlocked.Increment(ref _count) - 1;
}
