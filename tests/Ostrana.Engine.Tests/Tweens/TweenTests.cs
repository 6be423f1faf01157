/*
 * Starts tweens on transforms, moves the host to chosen moments and compares positions, scales and
 * angles with values worked out from the ease curve. A tween takes its start value when its delay
 * ends, runs its completion at the end, and goes back for reuse afterwards. Tests therefore set
 * delay, ease and completion straight after creating a tween, before the first frame. Unless
 * SetEase is called the curve is OutQuad, which covers 1 - (1 - t)² of the way at time t, so
 * halfway in time is 0.75 of the distance.
 */
using System.Numerics;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.Tweens;

namespace Ostrana.Engine.Tests.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// A null ease leaves the default in place, which must match the OutQuad row: at 0.25 it gives
    /// 8 × (1 - 0.75²) = 3.5, at 0.5 it gives 8 × 0.75 = 6. The row at time 3 shows that the value
    /// holds at the target after the end.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(Ease.Linear, 0.25, 2)]
    [InlineData(Ease.Linear, 0.5, 4)]
    [InlineData(null, 0.25, 3.5)]
    [InlineData(null, 0.5, 6)]
    [InlineData(Ease.OutQuad, 0.5, 6)]
    [InlineData(null, 1, 8)]
    [InlineData(null, 3, 8)]
    public void A_move_tween_is_where_its_ease_says_at_each_moment(Ease? ease, double time, float expectedX)
    {
        using var host = TestHosts.Start(() => new GameObject("target").Transform, out var target);
        var tween = target.TweenMove(new(8, 0, 0), 1f);
        if (ease is { } e)
        {
            tween.SetEase(e);
        }

        host.FrameTo(time);

        Near.Equal(new(expectedX, 0, 0), target.Position);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_the_delay_ends()
    {
        using var host = TestHosts.Start(() => new GameObject("target").Transform, out var target);
        target.TweenMove(new(10, 0, 0), 1f).SetDelay(0.5f);

        host.FrameTo(0.25);
        Near.Equal(Vector3.Zero, target.Position);
        // Moved during the delay, so the tween must run from 4 and not from the 0 it had when
        // created. Halfway through, at time 1, that gives 4 + 6 × 0.75 = 8.5; a start of 0 would
        // give 7.5.
        target.Position = new(4, 0, 0);

        host.FrameTo(0.5);
        Near.Equal(new(4, 0, 0), target.Position);
        host.FrameTo(1);
        Near.Equal(new(8.5f, 0, 0), target.Position);
        host.FrameTo(1.5);
        Near.Equal(new(10, 0, 0), target.Position);
    }

    [Fact]
    public void Offsetting_shifts_the_whole_path_of_a_running_move_and_only_the_end_of_a_waiting_one()
    {
        using var host = TestHosts.Start();
        var running = new GameObject("running").Transform;
        var waiting = new GameObject("waiting").Transform;
        var scaled = new GameObject("scaled").Transform;
        running.TweenMove(new(8, 0, 0), 1f).SetEase(Ease.Linear);
        waiting.TweenMove(new(8, 0, 0), 1f).SetDelay(2f).SetEase(Ease.Linear);
        scaled.TweenScale(new(2, 2, 1), 1f);
        host.FrameTo(0.5);

        // The result counts the move tweens that were shifted, so the object with only a scale
        // tween reports 0.
        Assert.Equal(1, running.OffsetMoveTweens(new(0, -3, 0)));
        Assert.Equal(1, waiting.OffsetMoveTweens(new(0, -3, 0)));
        Assert.Equal(0, scaled.OffsetMoveTweens(new(0, -3, 0)));

        // The running move carries on from its shifted path: from (0, -3) to (8, -3).
        host.FrameTo(0.75);
        Near.Equal(new(6, -3, 0), running.Position);
        host.FrameTo(2.5);
        Near.Equal(new(8, -3, 0), running.Position);
        // The waiting move had no start value yet when it was offset, so only its end shifted. It
        // starts from (0, 0) at time 2 and is halfway to (8, -3) at 2.5, which is (4, -1.5).
        Near.Equal(new(4, -1.5f, 0), waiting.Position);
        host.FrameTo(3.5);
        Near.Equal(new(8, -3, 0), waiting.Position);
    }

    [Fact]
    public void The_completion_runs_once_at_the_end_and_never_for_a_killed_tween()
    {
        using var host = TestHosts.Start();
        var finished = new GameObject().Transform;
        var killed = new GameObject().Transform;
        var finishedRuns = 0;
        var killedRuns = 0;
        finished.TweenMove(new(8, 0, 0), 1f).OnComplete(() => finishedRuns++);
        var doomed = killed.TweenMove(new(8, 0, 0), 1f).OnComplete(() => killedRuns++);

        host.FrameTo(0.5);
        doomed.Kill();
        host.FrameTo(1);
        // A frame well past the end, to show that the completion does not run a second time.
        host.FrameTo(2);

        Assert.Equal(1, finishedRuns);
        Assert.Equal(0, killedRuns);
        // A plain kill leaves the object where it was at time 0.5: 8 × 0.75 = 6.
        Near.Equal(new(6, 0, 0), killed.Position);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_runs_the_completion_once()
    {
        using var host = TestHosts.Start(() => new GameObject("target").Transform, out var target);
        var runs = 0;
        var tween = target.TweenScale(new(3, 3, 3), 1f).SetDelay(0.5f).OnComplete(() => runs++);

        host.FrameTo(0.25);
        // Killed while still in its delay, so the jump to the end value has to work for a tween
        // that has not begun to move.
        tween.Kill(complete: true);
        host.FrameTo(2);

        Near.Equal(new(3, 3, 3), target.LocalScale);
        Assert.Equal(1, runs);
        Assert.False(target.IsTweening());
    }

    [Fact]
    public void Killing_with_completion_a_tween_that_restarts_itself_when_done_returns()
    {
        using var host = TestHosts.Start(() => new GameObject("target").Transform, out var target);
        var restarts = 0;
        target.TweenScale(new(2, 2, 2), 1f).OnComplete(Pulse);

        // The completion starts a new tween on the same target while the kill is still running.
        // The kill must cover only the tweens that existed when it began, hence one killed and one
        // restart, with the new tween left alone.
        var killed = target.KillTweens(complete: true);

        Assert.Equal(1, killed);
        Assert.Equal(1, restarts);

        void Pulse()
        {
            // Turns what would be an endless loop into a failed test.
            if (++restarts > 100)
            {
                throw new InvalidOperationException("The kill kept completing the tweens its completions started.");
            }

            target.TweenScale(new(2, 2, 2), 1f).OnComplete(Pulse);
        }
    }

    [Fact]
    public void A_move_and_a_scale_run_side_by_side_on_one_object()
    {
        using var host = TestHosts.Start(() => new GameObject("target").Transform, out var target);
        target.TweenMove(new(8, 0, 0), 1f).SetEase(Ease.Linear);
        target.TweenScale(new(3, 3, 3), 1f).SetEase(Ease.Linear);

        host.FrameTo(0.5);
        Near.Equal(new(4, 0, 0), target.Position);
        Near.Equal(new(2, 2, 2), target.LocalScale);
        // Tweens of different kinds on one object do not replace each other, so both are counted.
        Assert.Equal(2, host.Engine.Tweens.ActiveCount);

        host.FrameTo(1);
        Near.Equal(new(8, 0, 0), target.Position);
        Near.Equal(new(3, 3, 3), target.LocalScale);
        Assert.False(target.IsTweening());
    }

    [Fact]
    public void A_flip_turns_the_card_edge_on_and_a_delayed_second_turn_starts_from_there()
    {
        using var host = TestHosts.Start(() => new GameObject("card").Transform, out var card);
        card.TweenRotate(new(0, 90, 0), 0.1f);
        // Its start angle is read when the delay ends at 0.1, by which time the first turn has
        // reached 90. Reading it at creation would make this a turn from 0 to 0.
        card.TweenRotate(Vector3.Zero, 0.1f).SetDelay(0.1f);

        var angles = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            host.Engine.Frame(0.05f);
            angles.Add(card.LocalEulerAngles.Y);
        }

        // Frames fall at 0.05 steps. Halfway through the first turn is 90 × 0.75 = 67.5, its end
        // is 90, halfway through the way back is 90 × 0.25 = 22.5, and then it rests at 0.
        Assert.Equal([67.5f, 90f, 22.5f, 0f, 0f], angles.Select(a => MathF.Round(a, 3)));
    }

    [Fact]
    public void The_tweens_of_a_destroyed_object_stop_without_completing()
    {
        using var host = TestHosts.Start();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform).Transform;
        var completions = 0;
        var values = new List<float>();
        child.TweenMove(new(8, 0, 0), 1f).OnComplete(() => completions++);
        child.TweenValue(0, 1, 1f, values.Add).OnComplete(() => completions++);
        host.FrameTo(0.25);

        // Destroying the parent must also stop tweens that belong to its child.
        GameObject.Destroy(parent);
        host.FrameTo(0.5);
        // Counted after one more frame, so the check covers what happens once the destruction has
        // been carried through, not the frame in which it takes place.
        var valuesWhenDestroyed = values.Count;
        host.FrameTo(2);

        Assert.Equal(valuesWhenDestroyed, values.Count);
        Assert.Equal(0, completions);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_reused_tween_keeps_nothing_from_its_last_use()
    {
        using var host = TestHosts.Start(() => new GameObject("target").Transform, out var target);
        var oldRuns = 0;
        var first = target.TweenMove(new(8, 0, 0), 0.5f).SetDelay(0.25f).SetEase(Ease.InBack).OnComplete(() => oldRuns++);
        host.FrameTo(1);
        // Put back to zero because the second tween takes its start from the current position;
        // left at 8 it would have no distance to cover.
        target.Position = Vector3.Zero;

        var second = target.TweenMove(new(8, 0, 0), 1f);
        // The finished tween object is handed out again. A reference kept past the end may
        // therefore point at someone else's tween, and calling Kill on it would stop that one.
        Assert.Same(first, second);
        Assert.Equal(Ease.OutQuad, second.EaseType);

        // With no delay and the default ease, halfway in time is three quarters of the way.
        host.FrameTo(1.5);
        Near.Equal(new(6, 0, 0), target.Position);
        host.FrameTo(3);
        // The second tween ended at time 2 with no completion of its own, so a callback left over
        // from the first use would have made this 2.
        Assert.Equal(1, oldRuns);
    }
}
