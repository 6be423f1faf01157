/*
 * Compares the scaled time that tweens, routines and delayed calls follow with the unscaled time
 * fed in by the host. A test starts a host, sets the scale or InstantMoves on its engine, queues
 * work through a Probe or its transform, then moves time on by hand and looks at what has ended.
 */
using System.Collections;
using System.Numerics;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.Tweens;

namespace Ostrana.Engine.Tests.Timing;

public sealed class TimeScaleTests
{
    [Fact]
    public void At_double_speed_tweens_routines_and_delayed_calls_all_end_in_half_the_host_time()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        host.Engine.Clock.TimeScale = 2f;
        var log = new List<string>();
        probe.Transform.TweenMove(new Vector3(4, 0, 0), 1f).OnComplete(() => log.Add("tween"));
        probe.StartRoutine(Pause(log));
        probe.Invoke(() => log.Add("call"), 1f);

        // At scale 2 this frame brings scaled time to 0.5, half of the one second that the three
        // jobs need. The next brings it to 1.0, and the short third frame leaves room for work
        // that ends a frame after it is due.
        host.Engine.Frame(0.25f);
        Assert.Empty(log);
        Assert.Equal(0.5, host.Engine.Clock.Time, 6);
        Assert.Equal(0.25, host.Engine.Clock.UnscaledTime, 6);

        host.Engine.Frame(0.25f);
        host.Engine.Frame(0.01f);
        Assert.Equal(["call", "routine", "tween"], log.Order());
        Assert.Equal(new Vector3(4, 0, 0), probe.Transform.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Stepping_to_the_next_due_moment_lands_on_it_at_any_scale(float scale)
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        host.Step();
        host.Engine.Clock.TimeScale = scale;
        // Read after a step, so the check below measures elapsed time and not the clock's absolute
        // value.
        var start = host.Engine.Clock.UnscaledTime;
        var ran = false;
        probe.Invoke(() => ran = true, 0.7f);

        host.StepToNextDue();

        Assert.True(ran);
        // The delay is in scaled seconds: 0.7 takes 0.35 host seconds at scale 2 and 1.4 at scale
        // 0.5.
        Assert.Equal(0.7 / scale, host.Engine.Clock.UnscaledTime - start, 5);
    }

    [Fact]
    public void Instant_moves_end_once_their_delay_is_over_and_the_delay_still_counts()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        host.Engine.Tweens.InstantMoves = true;
        var done = false;
        probe.Transform.TweenMove(new Vector3(4, 0, 0), 1f).SetDelay(0.5f).OnComplete(() => done = true);

        host.FrameTo(0.25);
        Assert.False(done);
        // The end is due at 0.5, when the delay is over, and not at 1.5, because the one-second
        // duration is dropped.
        Assert.Equal(0.5, host.Engine.NextDueTime(tweenEndsOnly: true)!.Value, 6);

        host.FrameTo(0.5);
        Assert.True(done);
        Assert.Equal(new Vector3(4, 0, 0), probe.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void The_time_scale_must_be_positive_and_finite(float scale)
    {
        using var host = TestHosts.Start();

        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Clock.TimeScale = scale);
    }

    private static IEnumerator Pause(List<string> log)
    {
        yield return Wait.Seconds(1f);
        log.Add("routine");
    }
}
