using Ostrana.Desktop.Native;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Gives memory back once the game settles after making art. The pixels of uploaded textures lie
/// as garbage in the collector's heap, and Skia's freed surfaces stay in the C heap; neither goes
/// back to the system by itself. When the loop is about to sleep for a while (nothing moves, so
/// the pause is not seen), art the window no longer needs is let go (<paramref name="releaseArt"/>,
/// true when it freed some), and when that freed something or enough was allocated since the last
/// time, one compacting collection and malloc_trim return it. The art made at the start settles
/// while the first deal still moves: its pixels, tens of megabytes, are garbage from then on, so a
/// background collection (<paramref name="collectInBackground"/>) gives most of them back at once.
/// Frames drawn in between (a card moved) leave what software GL allocated and freed while drawing
/// them in the C heap, in the room textures let go had taken, so the first long wait after drawn
/// frames trims the C heap alone.
/// </summary>
internal sealed class MemoryTrim(Func<long> allocatedBytes, Func<bool> artSettled, Func<bool> releaseArt, Action collectInBackground)
{
    /// <summary>A wait this long means nothing on screen moves.</summary>
    public const double IDLE_SECONDS = 0.25;

    /// <summary>Less new garbage than this is not worth a full collection.</summary>
    public const long MIN_NEW_BYTES = 4L * 1024 * 1024;

    private long _trimmedAt;
    private long _collectedAt;
    private bool _wasSettled;
    private bool _drawnSinceTrim;
    private bool _cHeapTrims = OperatingSystem.IsLinux();

    /// <summary>For the loop: the allocation counter of the process, the art workshop's state and the renderer's idle art.</summary>
    public static MemoryTrim For(Rendering.ArtWorkshop art, Rendering.WorldRenderer renderer) =>
        new(() => GC.GetTotalAllocatedBytes(), () => art.WarmUp is { IsCompleted: true } && !art.HasWarmImages, renderer.ReleaseIdleArt,
            // Marking and sweeping run on the collector's own thread: about a millisecond of this one, where a blocking collection took 10-16.
            () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false));

    /// <summary>Whether a wait of <paramref name="seconds"/> is long enough, with the art made, to let go of memory.</summary>
    public bool IsIdle(double seconds) => seconds >= IDLE_SECONDS && artSettled();

    /// <summary>Called after each frame drawn; starts a background collection when the art has just settled after enough garbage (true).</summary>
    public bool AfterFrame()
    {
        _drawnSinceTrim = true;
        var settled = artSettled();
        var justSettled = settled && !_wasSettled;
        _wasSettled = settled;
        if (!justSettled || allocatedBytes() - Math.Max(_collectedAt, _trimmedAt) < MIN_NEW_BYTES)
        {
            return false;
        }

        collectInBackground();
        _collectedAt = allocatedBytes();
        return true;
    }

    /// <summary>Called before the loop sleeps for <paramref name="seconds"/>; lets go of idle art, and trims when due (true): both heaps, or after drawn frames the C heap alone.</summary>
    public bool BeforeWait(double seconds)
    {
        if (!IsIdle(seconds))
        {
            return false;
        }

        var released = releaseArt();
        if (!released && allocatedBytes() - _trimmedAt < MIN_NEW_BYTES)
        {
            return _drawnSinceTrim && TrimCHeap();
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _ = TrimCHeap();
        _trimmedAt = allocatedBytes();
        StartupTimings.Mark("memory-trimmed");
        return true;
    }

    private bool TrimCHeap()
    {
        _drawnSinceTrim = false;
        if (!_cHeapTrims)
        {
            return false;
        }

        try
        {
            _ = LibC.malloc_trim(0);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator gives memory back on its own terms.
            _cHeapTrims = false;
            return false;
        }
    }
}
