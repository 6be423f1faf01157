using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class MemoryTrimTests
{
    private const long ENOUGH = MemoryTrim.MIN_NEW_BYTES;

    [Theory]
    [InlineData(double.PositiveInfinity, ENOUGH, true, false, true)]
    [InlineData(MemoryTrim.IDLE_SECONDS, ENOUGH, true, false, true)]
    [InlineData(double.PositiveInfinity, ENOUGH - 1, true, true, true)]
    [InlineData(double.PositiveInfinity, ENOUGH - 1, true, false, false)]
    [InlineData(1.0 / 60, ENOUGH, true, true, false)]
    [InlineData(double.PositiveInfinity, ENOUGH, false, true, false)]
    public void Trims_only_in_a_long_wait_once_the_art_is_made_after_enough_garbage_or_art_let_go(double wait, long allocated, bool settled, bool releases, bool trims)
    {
        var asked = 0;
        var trim = new MemoryTrim(() => allocated, () => settled, () =>
        {
            asked++;
            return releases;
        });

        Assert.Equal(trims, trim.BeforeWait(wait));
        // Art is let go only where the pause cannot be seen and nothing is still being painted.
        Assert.Equal(wait >= MemoryTrim.IDLE_SECONDS && settled ? 1 : 0, asked);
    }

    [Fact]
    public void After_a_trim_the_next_waits_for_new_garbage()
    {
        var allocated = ENOUGH;
        var trim = new MemoryTrim(() => allocated, () => true, () => false);

        Assert.True(trim.BeforeWait(double.PositiveInfinity));
        Assert.False(trim.BeforeWait(double.PositiveInfinity));

        allocated += ENOUGH;
        Assert.True(trim.BeforeWait(double.PositiveInfinity));
    }
}
