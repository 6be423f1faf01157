/*
 * Exercises the headless host that other tests drive the engine with: running until a condition
 * holds, jumping to the next due moment, and feeding pointer input. Most tests build a small scene
 * in the start callback, step the host by hand and then read its clock, its next due time or the
 * pointer state. Probe components supply hooks into Awake and Update and a log of their calls.
 */
using System.Collections;
using System.Numerics;
using Ostrana.Engine.Input;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Running_until_a_condition_gives_up_with_a_timeout_after_its_frame_cap()
    {
        using var host = TestHosts.Start();

        Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxFrames: 30));
        Assert.Equal(30, host.Engine.Clock.FrameCount);

        // The condition is tested before any frame runs, so one that already holds leaves the
        // count at 30.
        host.RunUntil(() => true);
        Assert.Equal(30, host.Engine.Clock.FrameCount);
    }

    [Theory]
    [InlineData(2.5f, 4f)]
    [InlineData(0.3f, 1.7f)]
    [InlineData(7.77f, 13.1f)]
    public void Stepping_to_the_next_due_moment_jumps_straight_to_each_delayed_call_and_wait(float callDelay, float waitSeconds)
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        var log = new List<string>();
        probe.Invoke(() => log.Add("call"), callDelay);
        probe.StartRoutine(Waiting());
        host.Step();

        host.StepToNextDue();
        Assert.Equal(["call"], log);
        Assert.Equal(callDelay, host.Time, 5);

        host.StepToNextDue();
        Assert.Equal(["call", "wait"], log);
        Assert.Equal(waitSeconds, host.Time, 5);
        // One frame for the first Step and one for each jump: no frames are spent on the time in
        // between.
        Assert.Equal(3, host.Engine.Clock.FrameCount);

        IEnumerator Waiting()
        {
            yield return Wait.Seconds(waitSeconds);
            log.Add("wait");
        }
    }

    [Fact]
    public void A_component_hidden_before_its_first_frame_does_not_keep_the_host_busy()
    {
        GameObject? panel = null;
        using var host = TestHosts.Start(_ =>
        {
            panel = new GameObject("panel");
            panel.AddComponent<Probe>();
            var menu = new GameObject("menu").AddComponent<Probe>();
            // Hiding the panel from the menu's Awake takes it away before its own Start has run.
            // That pending Start must not count as due while the panel is inactive, or a host
            // stepping until nothing is due would never finish.
            menu.WhenAwake = () => panel.SetActive(false);
        });
        host.Step();

        Assert.Null(host.Engine.NextDueTime());

        panel!.SetActive(true);
        // Once the panel is active again its Start is due at once, at the current time, and the
        // next step runs it.
        Assert.Equal(host.Time, host.Engine.NextDueTime());
        host.Step();
        Assert.Contains("panel.Start", Probe.Drain());
    }

    [Fact]
    public void A_move_queued_after_a_release_does_not_press_again()
    {
        using var host = TestHosts.Start();
        host.PointerPress(new(10, 10));
        host.Step();

        host.PointerRelease(new(10, 10));
        // Release and move are both queued before a single step. The release must show as Ended
        // for one frame, and the later move may only change the position, not start a new press.
        host.PointerMove(new(50, 50));
        var phases = new List<PointerPhase>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            phases.Add(PointerInput.Phase);
        }

        Assert.Equal([PointerPhase.Ended, PointerPhase.None, PointerPhase.None], phases);
        Assert.Equal(new Vector2(50, 50), PointerInput.Position);
    }

    [Fact]
    public void Tapping_a_world_point_presses_and_releases_over_the_collider_there()
    {
        Probe? reader = null;
        using var host = TestHosts.Start(_ =>
        {
            new GameObject("camera").AddComponent<Camera>();
            var card = new GameObject("card");
            card.Transform.Position = new(5, -3, 0);
            // Centred on (5, -3), the box spans x from 4 to 6 and y from -4.5 to -1.5. The tap at
            // (5.5, -2) is inside but off centre, so a wrong conversion between world and screen
            // is more likely to miss.
            card.AddComponent<BoxCollider2D>().Size = new(2, 3);
            reader = new GameObject("reader").AddComponent<Probe>();
        });
        var seen = new List<string>();
        reader!.WhenUpdate = () =>
        {
            // Only frames with a press or a release are noted, so the two expected entries also
            // prove that the tap makes exactly one of each.
            if (PointerInput.Down || PointerInput.Up)
            {
                var hit = Physics2D.OverlapPoint(ToVector2(Camera.Main!.ScreenToWorld(PointerInput.Position)));
                seen.Add($"{PointerInput.Phase} {hit?.GameObject.Name}");
            }
        };

        host.TapWorld(new(5.5f, -2, 0));

        Assert.Equal(["Began card", "Ended card"], seen);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
