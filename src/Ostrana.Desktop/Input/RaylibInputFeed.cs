using System.Text;
using Ostrana.Engine.Input;
using Raylib_cs;

namespace Ostrana.Desktop.Input;

/// <summary>
/// Copies what Raylib polled into the engine's input each frame: the left mouse button as the
/// pointer, the game's keys, typed characters and the wheel. Button presses and releases come from
/// GLFW's callback (<see cref="GlfwButtonCallback"/>) and key presses from Raylib's queue, so a click
/// or key stroke that begins and ends between two polls is still seen. Where the callback could not
/// be installed, the button is polled once a frame.
/// </summary>
internal sealed class RaylibInputFeed(ButtonQueue buttons, bool buttonEvents)
{
    private const int QUEUE = 32;

    private static readonly Func<KeyboardKey, bool> _isDown = static key => Raylib.IsKeyDown(key);
    private readonly KeyboardKey[] _keys = new KeyboardKey[QUEUE];
    private readonly int[] _chars = new int[QUEUE];
    private readonly PointerStream _pointer = new();
    private int _keyCount;
    private int _charCount;
    private bool _polledDown;

    /// <summary>Whether F11 was pressed since the last frame, however briefly.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Feeds this frame's input and says what arrived since the last frame.</summary>
    public InputArrival Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Collect();
        var pointer = _pointer.Feed(buttons, Raylib.GetMousePosition(), input);
        var arrived = pointer == InputArrival.Discrete;

        var strokes = _keys.AsSpan(0, _keyCount);
        FullscreenToggled = strokes.Contains(KeyboardKey.F11);
        arrived |= KeyStrokes.Feed(strokes, _isDown, input);

        foreach (var (raylibKey, key) in KeyMap.KEYS)
        {
            if (Raylib.IsKeyReleased(raylibKey))
            {
                input.KeyReleased(key);
                arrived = true;
            }
        }

        Span<char> utf16 = stackalloc char[2];
        for (var i = 0; i < _charCount; i++)
        {
            if (Rune.TryCreate(_chars[i], out var rune))
            {
                var length = rune.EncodeToUtf16(utf16);
                for (var c = 0; c < length; c++)
                {
                    input.CharTyped(utf16[c]);
                }

                arrived = true;
            }
        }

        _keyCount = 0;
        _charCount = 0;
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Scrolled(wheel);
            arrived = true;
        }

        return arrived ? InputArrival.Discrete : pointer;
    }

    /// <summary>Whether anything arrived in the last poll; keeps what it takes from Raylib's queues for <see cref="Feed"/>.</summary>
    public bool Pending()
    {
        Collect();
        if (_keyCount > 0 || _charCount > 0 || buttons.Pending || _pointer.MovedTo(Raylib.GetMousePosition()) || Raylib.GetMouseWheelMove() != 0)
        {
            return true;
        }

        foreach (var (raylibKey, _) in KeyMap.KEYS)
        {
            if (Raylib.IsKeyReleased(raylibKey))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves Raylib's key and character queues (emptied by every poll) into ours, and polls the button without its callback.</summary>
    private void Collect()
    {
        if (!buttonEvents && Raylib.IsMouseButtonDown(MouseButton.Left) != _polledDown)
        {
            _polledDown = !_polledDown;
            buttons.Record(Raylib.GetMousePosition(), _polledDown);
        }

        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (_keyCount < QUEUE)
            {
                _keys[_keyCount++] = (KeyboardKey)key;
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (_charCount < QUEUE)
            {
                _chars[_charCount++] = c;
            }
        }
    }
}
