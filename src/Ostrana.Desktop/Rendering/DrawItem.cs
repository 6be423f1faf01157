using System.Numerics;
using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// One recorded quad: its texture, premultiplied tint, clip, corners (x, y, u, v in window pixels)
/// and the pixels it can touch. The layout has no padding, so two items draw the same pixels
/// exactly when their bytes are equal.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct DrawItem
{
    /// <summary>Which upload the texture is: GL reuses the ids of deleted textures.</summary>
    public long Serial;
    public uint Texture;
    public uint Tint;
    public PixelRect Clip;
    /// <summary>The pixels the quad can touch, inside its clip.</summary>
    public PixelRect Bounds;
    public Vector4 TopLeft;
    public Vector4 BottomLeft;
    public Vector4 BottomRight;
    public Vector4 TopRight;

    public static bool Same(in DrawItem a, in DrawItem b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<DrawItem>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<DrawItem>(in b)));

    public static uint Pack(Raylib_cs.Color tint) => tint.R | ((uint)tint.G << 8) | ((uint)tint.B << 16) | ((uint)tint.A << 24);

    public static Raylib_cs.Color Unpack(uint tint) => new((byte)tint, (byte)(tint >> 8), (byte)(tint >> 16), (byte)(tint >> 24));

    public readonly Raylib_cs.Color Color => Unpack(Tint);
}
