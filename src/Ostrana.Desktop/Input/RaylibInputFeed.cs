using System.Numerics;
using System.Text;
using Ostrana.Engine.Input;
using Raylib_cs;

namespace Ostrana.Desktop.Input;

/// <summary>
/// Copies what Raylib polled into the engine's input each frame: mouse button 0 or the first touch
/// as the pointer, the game's keys, typed characters and the wheel.
/// </summary>
internal sealed class RaylibInputFeed
{
    private Vector2 _position = new(float.NaN);
    private bool _pressed;

    /// <summary>Feeds this frame's input; true when anything arrived since the last frame.</summary>
    public bool Feed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var arrived = ReadPointer(out var position, out var pressed);
        _position = position;
        _pressed = pressed;
        input.SetPointer(position, pressed);

        foreach (var (raylibKey, key) in KeyMap.KEYS)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                input.KeyPressed(key);
                arrived = true;
            }

            if (Raylib.IsKeyReleased(raylibKey))
            {
                input.KeyReleased(key);
                arrived = true;
            }
        }

        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
            {
                continue;
            }

            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++)
            {
                input.CharTyped(utf16[i]);
            }

            arrived = true;
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Scrolled(wheel);
            arrived = true;
        }

        return arrived;
    }

    /// <summary>Whether anything arrived in the last poll, without taking it (the polling idle wait asks this).</summary>
    public bool Pending()
    {
        if (ReadPointer(out _, out _) || Raylib.GetMouseWheelMove() != 0 || Raylib.GetKeyPressed() != 0)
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

    private bool ReadPointer(out Vector2 position, out bool pressed)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        pressed = Raylib.IsMouseButtonDown(MouseButton.Left) || (touching && !Raylib.IsMouseButtonDown(MouseButton.Right) && !Raylib.IsMouseButtonDown(MouseButton.Middle));
        return position != _position || pressed != _pressed;
    }
}
