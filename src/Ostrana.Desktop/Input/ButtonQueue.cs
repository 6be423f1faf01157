using System.Numerics;

namespace Ostrana.Desktop.Input;

/// <summary>Presses and releases of the pointer's button in the order they happened, kept until the next frame takes them.</summary>
internal sealed class ButtonQueue
{
    private const int CAPACITY = 64;

    private readonly ButtonEvent[] _ring = new ButtonEvent[CAPACITY];
    private int _head;
    private int _count;

    public bool Pending => _count > 0;

    public void Record(Vector2 position, bool pressed)
    {
        // A full ring means nobody has read input for dozens of clicks: the newest matter most.
        if (_count == CAPACITY)
        {
            _head = (_head + 1) % CAPACITY;
            _count--;
        }

        _ring[(_head + _count) % CAPACITY] = new ButtonEvent(position, pressed);
        _count++;
    }

    /// <summary>Takes the oldest event not yet taken.</summary>
    public bool TryTake(out ButtonEvent taken)
    {
        if (_count == 0)
        {
            taken = default;
            return false;
        }

        taken = _ring[_head];
        _head = (_head + 1) % CAPACITY;
        _count--;
        return true;
    }
}
