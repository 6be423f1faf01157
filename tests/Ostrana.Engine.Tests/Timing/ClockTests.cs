/*
 * Drives a started host frame by frame and reads the totals back from the static Time, which
 * follows that host's engine; a negative or NaN length must throw.
 */
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.Timing;

namespace Ostrana.Engine.Tests.Timing;

public sealed class ClockTests
{
    [Fact]
    public void The_clock_counts_frames_and_adds_up_their_lengths()
    {
        using var host = TestHosts.Start();

        host.Engine.Frame(0.25f);
        host.Engine.Frame(0.5f);

        // Both lengths are exact in binary, so the sum needs no tolerance.
        Assert.Equal(0.75, Time.NowPrecise);
        Assert.Equal(0.5f, Time.DeltaTime);
        Assert.Equal(2, Time.FrameCount);
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(float.NaN)]
    public void The_clock_refuses_to_go_back(float deltaTime)
    {
        using var host = TestHosts.Start();

        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Frame(deltaTime));
    }
}
