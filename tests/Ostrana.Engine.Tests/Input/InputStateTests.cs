/*
 * Queues pointer, key, text and scroll events on a test host and checks what each frame makes of
 * them. Every test follows the same path: start a host, queue events, call Step to run a frame,
 * then read PointerInput or the host's input state. What is read reflects the last Step, so the
 * number and place of the Step calls are part of each expectation.
 */
using System.Numerics;
using Ostrana.Engine.Input;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// A press and its release must not fold into one frame, or code that polls Down would miss a
    /// quick tap. Held is already true in the press frame, the release waits for the second frame,
    /// and the third shows that Up lasts one frame.
    /// </summary>
    [Fact]
    public void A_press_and_a_release_queued_together_are_seen_in_two_frames()
    {
        using var host = TestHosts.Start();
        host.PointerPress(new(100, 200));
        host.PointerRelease(new(100, 200));

        var phases = new List<(PointerPhase, bool Down, bool Held, bool Up)>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            phases.Add((PointerInput.Phase, PointerInput.Down, PointerInput.Held, PointerInput.Up));
        }

        Assert.Equal(
            [(PointerPhase.Began, true, true, false), (PointerPhase.Ended, false, false, true), (PointerPhase.None, false, false, false)],
            phases);
        // The position outlives the touch: it is still the release point after the phase has gone
        // back to None.
        Assert.Equal(new Vector2(100, 200), PointerInput.Position);
    }

    /// <summary>
    /// The press frame keeps the press position although two moves are already waiting. The next
    /// frame takes both at once and lands on the last, (30, 10), so a fast drag does not fall one
    /// frame behind for each move.
    /// </summary>
    [Fact]
    public void Moves_queued_after_a_press_apply_together_in_the_next_frame()
    {
        using var host = TestHosts.Start();
        host.PointerPress(new(10, 10));
        host.PointerMove(new(20, 10));
        host.PointerMove(new(30, 10));

        host.Step();
        Assert.Equal((PointerPhase.Began, new Vector2(10, 10)), (PointerInput.Phase, PointerInput.Position));

        host.Step();
        Assert.Equal((PointerPhase.Held, new Vector2(30, 10)), (PointerInput.Phase, PointerInput.Position));
    }

    [Fact]
    public void A_cancelled_touch_ends_as_cancelled()
    {
        using var host = TestHosts.Start();
        host.PointerPress(new(10, 10));
        host.Step();

        host.Engine.Input.CancelPointer();
        host.Step();

        Assert.Equal(PointerPhase.Cancelled, PointerInput.Phase);
        // A cancelled touch also counts as Up, so code waiting for Up sees it end and must read
        // Phase to tell the two apart.
        Assert.True(PointerInput.Up);
        Assert.False(PointerInput.Held);
    }

    [Fact]
    public void A_key_is_down_for_one_frame_held_until_released_and_up_for_one_frame()
    {
        using var host = TestHosts.Start();
        var input = host.Engine.Input;
        var frames = new List<(bool Down, bool Held, bool Up)>();

        input.KeyPressed(Key.Escape);
        Record();
        // A second press without a release between must not raise Down again; this frame reads
        // (false, true, false).
        input.KeyPressed(Key.Escape);
        Record();
        input.KeyReleased(Key.Escape);
        Record();
        Record();

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], frames);

        void Record()
        {
            host.Step();
            frames.Add((input.GetKeyDown(Key.Escape), input.GetKey(Key.Escape), input.GetKeyUp(Key.Escape)));
        }
    }

    /// <summary>
    /// Three taps queued at once take three frames, one each. Shift goes down before Left and
    /// shares its frame, so the modifier can be read while Left acts.
    /// </summary>
    [Fact]
    public void Keys_typed_faster_than_the_frames_act_one_a_frame_in_order_with_their_modifier()
    {
        using var host = TestHosts.Start();
        var input = host.Engine.Input;
        foreach (var key in new[] { Key.D, Key.Right, Key.Space })
        {
            input.KeyPressed(key);
            input.KeyReleased(key);
        }

        input.KeyPressed(Key.Shift);
        input.KeyPressed(Key.Left);
        input.KeyReleased(Key.Left);
        input.KeyReleased(Key.Shift);

        var frames = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            // GetValues goes by enum value, so "Left+Shift" says nothing about which was pressed
            // first. The " held" suffix is missing from the expected frames because a key whose
            // release was already queued is down but not held.
            var down = Enum.GetValues<Key>().Where(input.GetKeyDown);
            frames.Add(string.Join('+', down) + (input.GetKey(Key.D) || input.GetKey(Key.Left) ? " held" : string.Empty));
        }

        Assert.Equal(["D", "Right", "Space", "Left+Shift", ""], frames);
        Assert.False(input.HasQueuedEvents);
    }

    [Fact]
    public void Typed_text_and_scrolling_are_seen_for_the_frame_after_they_happen()
    {
        using var host = TestHosts.Start();
        var input = host.Engine.Input;
        input.CharTyped('ş');
        input.CharTyped('a');
        // Scroll amounts within a frame add up: 1.5 - 0.5 gives 1. Characters are joined in the
        // order typed.
        input.Scrolled(1.5f);
        input.Scrolled(-0.5f);

        host.Step();
        Assert.Equal(("şa", 1f), (PointerInput.TypedText, PointerInput.ScrollDelta));

        host.Step();
        Assert.Equal((string.Empty, 0f), (PointerInput.TypedText, PointerInput.ScrollDelta));
    }
}
