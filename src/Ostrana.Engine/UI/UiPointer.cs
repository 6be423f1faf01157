using System.Numerics;

namespace Ostrana.Engine.UI;

/// <summary>The pointer as a UI handler sees it, in screen pixels.</summary>
/// <param name="Position">Where the pointer is this frame.</param>
/// <param name="PreviousPosition">Where it was on the previous frame of the gesture.</param>
/// <param name="PressPosition">Where the press began.</param>
public readonly record struct UiPointer(Vector2 Position, Vector2 PreviousPosition, Vector2 PressPosition)
{
    public Vector2 Delta => Position - PreviousPosition;
}
