using System.Numerics;
using Ostrana.Engine.Input;

namespace Ostrana.Desktop.Input;

/// <summary>
/// Turns the button's events and the pointer's position into the engine's queue of pointer states,
/// in order: each press and release where it happened, then the pointer's latest position. The
/// engine applies one press or release a frame, so a burst of clicks plays out over as many frames.
/// </summary>
internal sealed class PointerStream
{
    private Vector2 _position = new(float.NaN);
    private bool _pressed;

    /// <summary>Whether <paramref name="position"/> differs from the last one fed.</summary>
    public bool MovedTo(Vector2 position) => position != _position;

    public InputArrival Feed(ButtonQueue buttons, Vector2 position, InputState input)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        ArgumentNullException.ThrowIfNull(input);
        var arrival = InputArrival.None;
        while (buttons.TryTake(out var button))
        {
            if (button.Pressed == _pressed)
            {
                continue;
            }

            _pressed = button.Pressed;
            _position = button.Position;
            input.QueuePointer(button.Position, button.Pressed);
            arrival = InputArrival.Discrete;
        }

        if (MovedTo(position))
        {
            _position = position;
            input.QueuePointer(position, _pressed);
            arrival = arrival == InputArrival.None ? InputArrival.Motion : arrival;
        }

        return arrival;
    }
}
