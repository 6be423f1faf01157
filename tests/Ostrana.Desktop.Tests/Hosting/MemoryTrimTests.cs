/*
 * Drives the decision when to reclaim memory, with delegates in place of the real runtime: a count
 * of allocated bytes, whether the art has settled, a request to let art go, and a background
 * collection. BeforeWait decides on a trim ahead of an idle wait, and AfterFrame on a collection
 * when the art settles. Both measure new garbage from the same baseline, so either one postpones
 * the other. The lambdas capture local variables, so changing a local between calls changes what
 * the trim sees.
 */
using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class MemoryTrimTests
{
    /// <summary>
    /// The threshold is inclusive: this many new bytes are enough, one fewer is not.
    /// </summary>
    private const long ENOUGH = MemoryTrim.MIN_NEW_BYTES;

    /// <summary>
    /// Garbage and released art are alternatives: with one byte too few, the trim happens if art
    /// was let go and not otherwise. A short wait or unsettled art rules it out whatever the rest
    /// says.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity, ENOUGH, true, false, true)]
    [InlineData(MemoryTrim.IDLE_SECONDS, ENOUGH, true, false, true)]
    [InlineData(double.PositiveInfinity, ENOUGH - 1, true, true, true)]
    [InlineData(double.PositiveInfinity, ENOUGH - 1, true, false, false)]
    [InlineData(1.0 / 60, ENOUGH, true, true, false)]
    [InlineData(double.PositiveInfinity, ENOUGH, false, true, false)]
    public void Trims_only_in_a_long_wait_once_the_art_is_made_after_enough_garbage_or_art_let_go(double wait, long allocated, bool settled, bool releases, bool trims)
    {
        // Counts the requests to let art go, because asking has a side effect: wait and settled
        // must be checked before the request.
        var asked = 0;
        var trim = new MemoryTrim(() => allocated, () => settled, () =>
        {
            asked++;
            return releases;
        }, () => { });

        Assert.Equal(trims, trim.BeforeWait(wait));
        // Art is let go only where the pause cannot be seen and nothing is still being painted.
        Assert.Equal(wait >= MemoryTrim.IDLE_SECONDS && settled ? 1 : 0, asked);
    }

    [Fact]
    public void After_a_trim_the_next_waits_for_new_garbage()
    {
        var allocated = ENOUGH;
        var trim = new MemoryTrim(() => allocated, () => true, () => false, () => { });

        Assert.True(trim.BeforeWait(double.PositiveInfinity));
        // The counter hasn't moved since the first trim, so there are zero new bytes. Adding
        // ENOUGH below brings the difference back to the threshold.
        Assert.False(trim.BeforeWait(double.PositiveInfinity));

        allocated += ENOUGH;
        Assert.True(trim.BeforeWait(double.PositiveInfinity));
    }

    [Fact]
    public void The_first_long_wait_after_drawn_frames_trims_though_little_garbage_came()
    {
        var trim = new MemoryTrim(() => 0, () => true, () => false, () => { });

        Assert.False(trim.BeforeWait(double.PositiveInfinity));
        _ = trim.AfterFrame();
        // The short wait must not use up the mark left by the drawn frame, or the long wait after
        // it would find no reason to trim.
        Assert.False(trim.BeforeWait(1.0 / 60));
        Assert.True(trim.BeforeWait(double.PositiveInfinity));
        // Waiting on with nothing drawn finds nothing new.
        Assert.False(trim.BeforeWait(double.PositiveInfinity));
    }

    [Fact]
    public void Collects_in_the_background_each_time_the_art_settles_after_enough_garbage()
    {
        long allocated = 0;
        var settled = false;
        var collections = 0;
        var trim = new MemoryTrim(() => allocated, () => settled, () => false, () => collections++);

        allocated = ENOUGH;
        Assert.False(trim.AfterFrame());
        settled = true;
        Assert.True(trim.AfterFrame());
        // Settled frames after that one find nothing new, however much they allocate.
        allocated += ENOUGH;
        // Needs a change from unsettled to settled; staying settled isn't enough.
        Assert.False(trim.AfterFrame());

        // Art painted again (a texture let go and asked for) settles with its own garbage.
        settled = false;
        Assert.False(trim.AfterFrame());
        settled = true;
        Assert.True(trim.AfterFrame());

        // Too little since the last collection: not worth one.
        settled = false;
        // This frame lets the trim see the unsettled state. Without it the flag would flip back
        // unseen, and the check below would pass for the wrong reason.
        _ = trim.AfterFrame();
        settled = true;
        allocated += ENOUGH - 1;
        Assert.False(trim.AfterFrame());
        Assert.Equal(2, collections);
    }

    [Fact]
    public void An_idle_trim_counts_as_the_collection_a_settling_would_make()
    {
        var allocated = ENOUGH;
        var settled = true;
        var collections = 0;
        var trim = new MemoryTrim(() => allocated, () => settled, () => false, () => collections++);

        Assert.True(trim.BeforeWait(double.PositiveInfinity));
        // This is the first frame to see settled art, but the idle trim has already moved the
        // baseline, so no new bytes are left to collect.
        Assert.False(trim.AfterFrame());
        // An idle trim doesn't go through the background-collection delegate.
        Assert.Equal(0, collections);
    }
}
