using Ostrana.Desktop.Native;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Caps glibc's malloc arenas. By default every thread that meets a busy arena gets one of its own
/// (up to eight per core), and each keeps the memory it once held; the art workers, Mesa's drawing
/// threads and the runtime's own make a dozen or more. Two keep threads from queueing on one lock
/// while the art is painted.
/// </summary>
internal static class CHeapArenas
{
    public const int MOST = 2;

    /// <summary>Applies the cap, unless the user set one (MALLOC_ARENA_MAX). Call before the worker threads start.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is not null)
        {
            return;
        }

        try
        {
            _ = LibC.mallopt(LibC.M_ARENA_MAX, MOST);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator has arenas of its own kind, or none.
        }
    }
}
