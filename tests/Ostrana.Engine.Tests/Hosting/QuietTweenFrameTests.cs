using System.Numerics;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.Tweens;

namespace Ostrana.Engine.Tests.Hosting;

/// <summary>
/// A host that skips the frames where a tween only starts or ends with nothing run at its end: the
/// frames that do run must see what a host stepping to every tween end sees.
/// </summary>
public sealed class QuietTweenFrameTests
{
    private const float MOVE_SECONDS = 1f;

    [Theory]
    // A call after the move: one frame, at the call, and the call already sees the move's end.
    [InlineData(0f, 2f, 2.0, 5f)]
    // The move waits first; its start makes no frame either.
    [InlineData(0.5f, 2f, 2.0, 5f)]
    // Nothing else is due: the frame lands at the move's end.
    [InlineData(0f, -1f, 1.0, 5f)]
    [InlineData(0.5f, -1f, 1.5, 5f)]
    public void A_tween_that_runs_nothing_at_its_end_makes_no_frame_of_its_own(float delay, float callAt, double landsAt, float x)
    {
        using var host = Started(out var probe, skipQuiet: true);
        var start = host.Time;
        float? seen = null;
        probe.Transform.TweenMove(new Vector3(5, 0, 0), MOVE_SECONDS).SetDelay(delay);
        // A turn in two halves on another object, as a card flips, ends first and is passed over too.
        var other = new GameObject("b").Transform;
        other.TweenRotate(new Vector3(0, 90, 0), MOVE_SECONDS / 8);
        other.TweenRotate(Vector3.Zero, MOVE_SECONDS / 8).SetDelay(MOVE_SECONDS / 8);
        if (callAt >= 0)
        {
            probe.Invoke(() => seen = probe.Transform.Position.X, callAt);
        }

        var frames = host.Engine.Clock.FrameCount;
        Assert.NotNull(host.Engine.NextDueTime(tweenEndsOnly: true));
        host.StepToNextDue();

        Assert.Equal(frames + 1, host.Engine.Clock.FrameCount);
        Assert.Equal(landsAt, host.Time - start, 5);
        Assert.Equal(x, probe.Transform.Position.X);
        Assert.Equal(Vector3.Zero, other.LocalEulerAngles);
        Assert.Equal(callAt >= 0 ? x : null, seen);
        Assert.Null(host.Engine.NextDueTime(tweenEndsOnly: true));
    }

    [Theory]
    // Before the move's end, at its end (where the frame's calls run before the tweens) and after it.
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_call_sees_a_tween_as_it_does_when_every_tween_end_has_its_frame(float callAt)
    {
        var everyEnd = Run(skipQuiet: false);
        var quiet = Run(skipQuiet: true);

        Assert.Equal(everyEnd.Seen, quiet.Seen);
        Assert.Equal(everyEnd.Time, quiet.Time, 5);
        Assert.True(quiet.Frames <= everyEnd.Frames, $"{quiet.Frames} frames against {everyEnd.Frames}");

        (float? Seen, double Time, long Frames) Run(bool skipQuiet)
        {
            using var host = Started(out var probe, skipQuiet);
            var start = host.Time;
            float? seen = null;
            probe.Transform.TweenMove(new Vector3(5, 0, 0), MOVE_SECONDS);
            probe.Invoke(() => seen = probe.Transform.Position.X, callAt);
            while (host.Engine.NextDueTime(tweenEndsOnly: true) is not null)
            {
                host.StepToNextDue();
            }

            Assert.Equal(5f, probe.Transform.Position.X);
            return (seen, host.Time - start, host.Engine.Clock.FrameCount);
        }
    }

    [Fact]
    public void A_tween_that_runs_something_at_its_end_keeps_its_frame()
    {
        using var host = Started(out var probe, skipQuiet: true);
        var start = host.Time;
        var endedAt = -1.0;
        probe.Transform.TweenMove(new Vector3(5, 0, 0), MOVE_SECONDS).OnComplete(() => endedAt = host.Time - start);
        probe.Invoke(() => { }, 3f);

        host.StepToNextDue();

        Assert.Equal(MOVE_SECONDS, endedAt, 5);
        host.StepToNextDue();
        Assert.Equal(3.0, host.Time - start, 5);
    }

    // Past the probe's first frame, so nothing is due but what the test schedules.
    private static HeadlessHost Started(out Probe probe, bool skipQuiet)
    {
        var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out probe);
        host.Step();
        host.SkipTweenFrames = true;
        host.SkipQuietTweenFrames = skipQuiet;
        return host;
    }
}
