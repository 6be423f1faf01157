using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Input;

/// <summary>The current host's pointer and keys: mouse button 0 and the first touch are one pointer.</summary>
public static class PointerInput
{
    private static InputState State => EngineHost.Current.Input;

    public static Vector2 Position => State.PointerPosition;
    public static PointerPhase Phase => State.Phase;
    public static bool Down => State.PointerDown;
    public static bool Held => State.PointerHeld;
    public static bool Up => State.PointerUp;
    public static float ScrollDelta => State.ScrollDelta;
    public static string TypedText => State.TypedText;

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>A modifier held for this frame's keys: a press and release that came in one frame count too.</summary>
    public static bool IsModifierDown(Key key) => State.IsModifierDown(key);

    /// <summary>The back key (Escape on the desktop).</summary>
    public static bool BackPressed => State.GetKeyDown(Key.Escape);
}
