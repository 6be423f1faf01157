using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class MemoryTrimTests
{
    private const long ENOUGH = MemoryTrim.MIN_NEW_BYTES;

    [Theory]
    [InlineData(double.PositiveInfinity, ENOUGH, true, true)]
    [InlineData(MemoryTrim.IDLE_SECONDS, ENOUGH, true, true)]
    [InlineData(1.0 / 60, ENOUGH, true, false)]
    [InlineData(double.PositiveInfinity, ENOUGH - 1, true, false)]
    [InlineData(double.PositiveInfinity, ENOUGH, false, false)]
    public void Trims_only_in_a_long_wait_after_enough_garbage_once_the_art_is_made(double wait, long allocated, bool settled, bool due)
    {
        var trim = new MemoryTrim(() => allocated, () => settled);

        Assert.Equal(due, trim.IsDue(wait));
    }

    [Fact]
    public void After_a_trim_the_next_waits_for_new_garbage()
    {
        var allocated = ENOUGH;
        var trim = new MemoryTrim(() => allocated, () => true);

        trim.BeforeWait(double.PositiveInfinity);
        Assert.False(trim.IsDue(double.PositiveInfinity));

        allocated += ENOUGH;
        Assert.True(trim.IsDue(double.PositiveInfinity));
    }
}
