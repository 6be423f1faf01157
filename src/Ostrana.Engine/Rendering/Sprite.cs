using System.Numerics;

namespace Ostrana.Engine.Rendering;

/// <summary>
/// A picture by name and pixel size. The host resolves the name to a texture; headless it needs no
/// pixels. <see cref="Border"/> (left, top, right, bottom, in pixels) makes it nine-sliced when drawn sized.
/// </summary>
public sealed record Sprite(string Name, int Width, int Height, float PixelsPerUnit = 100f)
{
    public Vector4 Border { get; init; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
