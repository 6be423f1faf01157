using System.Numerics;
using System.Text;
using Ostrana.Engine.Input;
using Raylib_cs;

namespace Ostrana.Desktop.Input;

/// <summary>
/// Copies what Raylib polled into the engine's input each frame: mouse button 0 or the first touch
/// as the pointer, the game's keys, typed characters and the wheel. Key presses come from Raylib's
/// queue, so a key pressed and released between two polls is still seen (down and up in one frame).
/// </summary>
internal sealed class RaylibInputFeed
{
    private const int QUEUE = 32;

    private readonly KeyboardKey[] _keys = new KeyboardKey[QUEUE];
    private readonly int[] _chars = new int[QUEUE];
    private int _keyCount;
    private int _charCount;
    private Vector2 _position = new(float.NaN);
    private bool _pressed;

    /// <summary>Feeds this frame's input and says what arrived since the last frame.</summary>
    public InputArrival Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Collect();
        var moved = ReadPointer(out var position, out var pressed);
        var arrived = pressed != _pressed;
        _position = position;
        _pressed = pressed;
        input.SetPointer(position, pressed);

        for (var i = 0; i < _keyCount; i++)
        {
            if (Map(_keys[i]) is { } key)
            {
                input.KeyPressed(key);
                arrived = true;
                if (!Raylib.IsKeyDown(_keys[i]))
                {
                    input.KeyReleased(key);
                }
            }
        }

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

        return arrived ? InputArrival.Discrete : moved ? InputArrival.Motion : InputArrival.None;
    }

    /// <summary>Whether anything arrived in the last poll; keeps what it takes from Raylib's queues for <see cref="Feed"/>.</summary>
    public bool Pending()
    {
        Collect();
        if (_keyCount > 0 || _charCount > 0 || ReadPointer(out _, out _) || Raylib.GetMouseWheelMove() != 0)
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

    /// <summary>Moves Raylib's key and character queues (emptied by every poll) into ours.</summary>
    private void Collect()
    {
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

    private static Key? Map(KeyboardKey raylibKey)
    {
        foreach (var (candidate, key) in KeyMap.KEYS)
        {
            if (candidate == raylibKey)
            {
                return key;
            }
        }

        return null;
    }

    private bool ReadPointer(out Vector2 position, out bool pressed)
    {
        // On the desktop the first touch is the mouse; a right or middle press must not count as it.
        var touching = Raylib.GetTouchPointCount() > 0 && !Raylib.IsMouseButtonDown(MouseButton.Right) && !Raylib.IsMouseButtonDown(MouseButton.Middle);
        position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        pressed = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        return position != _position || pressed != _pressed;
    }
}
