/*
 * Starts a headless host on a scene that holds a single tween, steps to the next due moment and
 * reads where the clock landed. The first test compares stepping with and without tween frames
 * skipped; the second follows a delayed tween through its start and its end.
 */
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tweens;

namespace Ostrana.Simulation.Tests;

/// <summary>The simulator's clock: with nothing drawn, a running tween costs one frame, at its end.</summary>
public class HeadlessClockTests
{
    /// <summary>
    /// Skipping lands at 1.2 s in one frame with the tween complete; without it the frame advances
    /// 1/60 s and OnComplete has not run yet.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1.2)]
    [InlineData(false, 1, 1f / 60)]
    public void One_step_jumps_over_a_running_tween_only_when_tween_frames_are_skipped(bool skip, int frames, double landsAt)
    {
        var ended = false;
        using var host = new HeadlessHost(new EngineOptions
        {
            Scenes = [_ => new GameObject("Mover").Transform.TweenMove(new Vector3(5, 0, 0), 1.2f).OnComplete(() => ended = true)],
        })
        {
            SkipTweenFrames = skip,
        };
        host.Start(0);

        host.StepToNextDue();

        Assert.Equal(frames, host.Engine.Clock.FrameCount);
        Assert.Equal(landsAt, host.Time, 4);
        Assert.Equal(skip, ended);
    }

    [Fact]
    public void A_delayed_tween_is_due_when_it_starts_and_then_at_its_end()
    {
        using var host = new HeadlessHost(new EngineOptions
        {
            Scenes = [_ => new GameObject("Mover").Transform.TweenMove(new Vector3(5, 0, 0), 0.5f).SetDelay(2f)],
        })
        {
            SkipTweenFrames = true,
        };
        host.Start(0);

        // The first step stops at 2.0 s, where the delay runs out, and the second at 2.0 + 0.5 =
        // 2.5 s, after which no tween end is left.
        host.StepToNextDue();
        Assert.Equal(2.0, host.Time, 4);
        host.StepToNextDue();
        Assert.Equal(2.5, host.Time, 4);
        Assert.Null(host.Engine.NextDueTime(tweenEndsOnly: true));
    }
}
