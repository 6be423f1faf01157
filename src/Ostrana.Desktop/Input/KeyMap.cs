/*
 * Pairs Raylib's keys with the engine's in one table that serves both presses and releases.
 * KeyStrokes scans it to translate a stroke and drops a key it does not find, while
 * RaylibInputFeed walks all of it to report releases.
 */
using Ostrana.Engine.Input;
using Raylib_cs;

namespace Ostrana.Desktop.Input;

/// <summary>The Raylib keys the game reads, and the engine key each one is.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Several Raylib keys may share an engine key, as both Shift keys do, but each Raylib key is
    /// listed once: the lookup stops at its first match.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Engine)[] KEYS =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.Slash, Key.Slash),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.U, Key.U),
        (KeyboardKey.X, Key.X),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.L, Key.L),
    ];
}
