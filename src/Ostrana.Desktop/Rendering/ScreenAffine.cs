using System.Numerics;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Where an object's local x-y plane lands on screen: a local point (x, y) is drawn at
/// <c>Origin + x·AxisX + y·AxisY</c> in window pixels. Depth is dropped; draw order comes from sorting.
/// </summary>
public readonly record struct ScreenAffine(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public Vector2 Apply(float x, float y) => Origin + (x * AxisX) + (y * AxisY);

    /// <summary>Screen pixels per local unit along the local y axis.</summary>
    public float ScaleY => AxisY.Length();
}
