/*
 * Checks how PointerStream turns recorded button changes and the current pointer position into one
 * pointer phase per engine frame. Tests record changes in the ButtonQueue, call Feed to pass them
 * on to the engine's input, then step the headless host and read phase and position. Feed's return
 * value tells whether a button change, mere motion or nothing arrived.
 */
using System.Numerics;
using Ostrana.Desktop.Input;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Tests.Input;

public sealed class PointerStreamTests : IDisposable
{
    private static readonly Vector2 A = new(100, 200);
    private static readonly Vector2 B = new(300, 40);
    private static readonly Vector2 C = new(500, 500);

    private readonly HeadlessHost _host = new(new EngineOptions { Scenes = [_ => { }] });
    private readonly ButtonQueue _buttons = new();
    private readonly PointerStream _stream = new();

    public PointerStreamTests() => _host.Start(0);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clicks_faster_than_frames_each_reach_the_game_in_order_where_they_happened()
    {
        // Two whole clicks and a move, all between two frames.
        _buttons.Record(A, pressed: true);
        _buttons.Record(A, pressed: false);
        _buttons.Record(B, pressed: true);
        _buttons.Record(B, pressed: false);

        // C is where the pointer is at the time of the feed, while each recorded change keeps its
        // own position.
        Assert.Equal(InputArrival.Discrete, _stream.Feed(_buttons, C, _host.Engine.Input));

        // The four changes take four frames, each at the place where it happened. Only then does
        // the pointer reach C, and the sixth frame shows that nothing is left over.
        Assert.Equal(
            [(PointerPhase.Began, A), (PointerPhase.Ended, A), (PointerPhase.Began, B), (PointerPhase.Ended, B), (PointerPhase.None, C), (PointerPhase.None, C)],
            Frames(6));
    }

    [Fact]
    public void A_press_held_over_frames_and_moved_is_a_drag_then_one_release()
    {
        _buttons.Record(A, pressed: true);
        _stream.Feed(_buttons, A, _host.Engine.Input);
        var pressed = Frames(1);
        // No button change was recorded since the last feed, so the move from A to B alone makes
        // this Motion.
        Assert.Equal(InputArrival.Motion, _stream.Feed(_buttons, B, _host.Engine.Input));
        var dragged = Frames(1);
        _buttons.Record(C, pressed: false);
        _stream.Feed(_buttons, C, _host.Engine.Input);

        // The last frame is stepped inside this line, so the release has been used up before the
        // next feed expects None.
        Assert.Equal([(PointerPhase.Began, A), (PointerPhase.Held, B), (PointerPhase.Ended, C)], [.. pressed, .. dragged, .. Frames(1)]);
        Assert.Equal(InputArrival.None, _stream.Feed(_buttons, C, _host.Engine.Input));
    }

    [Fact]
    public void A_repeated_state_is_no_new_press()
    {
        // The second press has no release before it, so the next frame must be Held and not
        // another Began.
        _buttons.Record(A, pressed: true);
        _buttons.Record(A, pressed: true);
        _stream.Feed(_buttons, A, _host.Engine.Input);

        Assert.Equal([(PointerPhase.Began, A), (PointerPhase.Held, A)], Frames(2));
    }

    /// <summary>
    /// Steps the engine frame by frame and reads the input after each step, so entry i is what the
    /// game saw in frame i.
    /// </summary>
    private List<(PointerPhase, Vector2)> Frames(int count)
    {
        var seen = new List<(PointerPhase, Vector2)>();
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            seen.Add((_host.Engine.Input.Phase, _host.Engine.Input.PointerPosition));
        }

        return seen;
    }
}
