/*
 * Checks when routines, written as iterators, resume after each kind of wait and when they stop. A
 * test starts a body on a Probe component, runs frames on the host, and compares recorded times,
 * frame numbers or log entries. StartRoutine runs the body up to its first yield at once; later
 * parts run from the frame loop. Probe's hooks let a test start a routine at a chosen point inside
 * a frame, and its static Journal records the order of callbacks.
 */
using System.Collections;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// The frame lengths matter because a wait rarely ends exactly on a frame. With 0.25 second
    /// frames, a wait of 0.1 may resume as much as one frame late, but not early.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.03f)]
    [InlineData(0.25f)]
    public void A_seconds_wait_resumes_in_the_first_frame_at_or_after_its_time(float frame)
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        host.Engine.Frame(frame);
        var startedAt = host.Time;
        double? resumedAt = null;
        probe.StartRoutine(Body());

        host.RunUntil(() => resumedAt is not null, maxFrames: 20);

        // The lower bound gives a little room for rounding. The upper bound is cut by the same
        // amount, so being a full frame late fails.
        Assert.InRange(resumedAt!.Value, startedAt + 0.1 - 1e-6, startedAt + 0.1 + frame - 1e-6);

        IEnumerator Body()
        {
            yield return Wait.Seconds(0.1f);
            resumedAt = host.Time;
        }
    }

    /// <summary>
    /// Covers routines begun in Start and in Update, since a wait for the next frame must not end
    /// within the frame that began it, whichever callback started the routine.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Yielding_null_resumes_in_the_next_frame_and_the_one_after(bool startedInStart)
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        if (!startedInStart)
        {
            // Running a frame first gets Start out of the way, so the Update hook below is what
            // begins the routine.
            host.Step();
        }

        var startedOn = -1L;
        var resumedOn = new List<long>();
        if (startedInStart)
        {
            probe.WhenStart = Begin;
        }
        else
        {
            probe.WhenUpdate = () =>
            {
                // The hook clears itself, or every later Update would start another routine and
                // overwrite startedOn.
                probe.WhenUpdate = null;
                Begin();
            };
        }

        host.Step(4);

        Assert.Equal([startedOn + 1, startedOn + 2], resumedOn);

        void Begin()
        {
            startedOn = host.Engine.Clock.FrameCount;
            probe.StartRoutine(Body());
        }

        IEnumerator Body()
        {
            yield return null;
            resumedOn.Add(host.Engine.Clock.FrameCount);
            yield return null;
            resumedOn.Add(host.Engine.Clock.FrameCount);
        }
    }

    /// <summary>
    /// The second wait is made when the frame's end has already been reached, so it must hold until
    /// the end of the next frame and not resume at once.
    /// </summary>
    [Fact]
    public void An_end_of_frame_wait_resumes_after_every_late_update_of_the_same_frame()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        host.Step();
        // Throws away what the first frame wrote, so the journal starts with the frame that begins
        // the routine.
        Probe.Drain();
        probe.WhenUpdate = () =>
        {
            probe.WhenUpdate = null;
            probe.StartRoutine(Body());
        };

        host.Step(2);

        Assert.Equal(["a.Update", "a.LateUpdate", "end 1", "a.Update", "a.LateUpdate", "end 2"], Probe.Drain());

        static IEnumerator Body()
        {
            yield return Wait.EndOfFrame;
            Probe.Journal.Add("end 1");
            yield return Wait.EndOfFrame;
            Probe.Journal.Add("end 2");
        }
    }

    [Fact]
    public void A_condition_wait_resumes_in_the_first_frame_the_condition_holds()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        var open = false;
        long? resumedOn = null;
        probe.StartRoutine(Body());

        host.Step(3);
        Assert.Null(resumedOn);
        // The condition changes between two frames, and the very next one must resume the routine
        // without a frame's delay.
        open = true;
        host.Step();

        Assert.Equal(host.Engine.Clock.FrameCount, resumedOn);

        IEnumerator Body()
        {
            yield return Wait.Until(() => open);
            resumedOn = host.Engine.Clock.FrameCount;
        }
    }

    /// <summary>
    /// Yielding a plain enumerator and yielding a started routine both hold the outer body back.
    /// The waits add up: 0.5 for the inner one, then 0.25 for the other, which starts after the
    /// inner one is done.
    /// </summary>
    [Fact]
    public void A_nested_enumerator_and_a_yielded_routine_run_to_their_ends_before_the_outer_routine_goes_on()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        var log = new List<string>();
        var outerDoneAt = 0.0;
        probe.StartRoutine(Outer());

        host.AdvanceSeconds(2);

        Assert.Equal(["outer", "inner", "inner done 0.50", "other done 0.75", "outer done"], log);
        // Allows two frames of lateness, one for each wait the outer routine goes through.
        Assert.InRange(outerDoneAt, 0.75, 0.75 + (2 * HeadlessHost.FRAME_TIME));

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            yield return probe.StartRoutine(Other());
            log.Add("outer done");
            outerDoneAt = host.Time;
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(0.5f);
            log.Add($"inner done {host.Time:0.00}");
        }

        IEnumerator Other()
        {
            yield return Wait.Seconds(0.25f);
            log.Add($"other done {host.Time:0.00}");
        }
    }

    /// <summary>
    /// Both components sit on one object, so stopping must go by component and not by object.
    /// </summary>
    [Fact]
    public void Stopping_all_routines_of_a_component_leaves_the_other_components_routines_running()
    {
        Probe? first = null;
        Probe? second = null;
        using var host = TestHosts.Start(_ =>
        {
            var both = new GameObject("both");
            first = both.AddComponent<Probe>();
            second = both.AddComponent<Probe>();
        });
        var ticks = new int[3];
        first!.StartRoutine(Tick(0));
        first.StartRoutine(Tick(1));
        var stoppedAlone = second!.StartRoutine(Tick(2));
        second.StartRoutine(Tick(2));
        host.Step();

        first.StopAllRoutines();
        // Stops one of the two routines that share slot 2 and leaves its twin running.
        second.StopRoutine(stoppedAlone);
        host.Step(3);

        // Each routine ticks once when started and once in the first Step, giving 2 for slots 0
        // and 1. Slot 2 has two routines, so it reaches 4, and the one left adds 3.
        Assert.Equal([2, 2, 7], ticks);

        IEnumerator Tick(int slot)
        {
            while (true)
            {
                ticks[slot]++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// A start on an inactive object or a disabled component is refused outright: not even the part
    /// before the first yield runs, and the returned routine is already done.
    /// </summary>
    [Theory]
    [InlineData("made inactive in the builder")]
    [InlineData("deactivated after waking")]
    [InlineData("component disabled")]
    public void A_routine_started_on_an_inactive_object_does_not_run(string how)
    {
        Probe? probe = null;
        using var host = TestHosts.Start(_ =>
        {
            probe = new GameObject("a").AddComponent<Probe>();
            if (how == "made inactive in the builder")
            {
                probe.GameObject.SetActive(false);
            }
        });
        if (how == "deactivated after waking")
        {
            probe!.GameObject.SetActive(false);
        }
        else if (how == "component disabled")
        {
            probe!.Enabled = false;
        }

        var ran = 0;
        var routine = probe!.StartRoutine(Body());
        // Switching both back on shows that the refused routine was dropped and not put off until
        // later.
        probe.GameObject.SetActive(true);
        probe.Enabled = true;
        host.Step(3);

        Assert.Equal(0, ran);
        Assert.True(routine.IsDone);

        IEnumerator Body()
        {
            while (true)
            {
                ran++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Deactivating stops a routine at once and destroying does so by the end of the next frame.
    /// Either way it is done for good and leaves the list of active routines.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_routine_stops_for_good_when_its_object_is_deactivated_or_destroyed(bool destroy)
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        var ticks = 0;
        var routine = probe.StartRoutine(Body());
        host.Step(2);

        if (destroy)
        {
            GameObject.Destroy(probe.GameObject);
            host.Step();
        }
        else
        {
            probe.GameObject.SetActive(false);
        }

        // Taken after the Step that completes the destruction, so a tick made during that frame is
        // not mistaken for one made after the stop.
        var ticksWhenStopped = ticks;
        if (!destroy)
        {
            // Making the object active again must not bring the stopped routine back.
            probe.GameObject.SetActive(true);
        }

        host.Step(3);

        Assert.Equal(ticksWhenStopped, ticks);
        Assert.True(routine.IsDone);
        Assert.Equal(0, host.Engine.Routines.ActiveCount);

        IEnumerator Body()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }
}
