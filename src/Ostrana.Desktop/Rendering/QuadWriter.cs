using System.Numerics;
using Raylib_cs;
using EngineColor = Ostrana.Engine.Rendering.Color;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Writes textured quads straight into rlgl's batch. Quads that share a texture share a draw call,
/// and nothing here allocates.
/// </summary>
internal static class QuadWriter
{
    /// <summary>
    /// Draws the local rectangle x0..x1 (left to right), y0..y1 (top to bottom, so y0 &gt; y1 in a y-up
    /// local plane) with texture coordinates u0..u1, v0..v1.
    /// </summary>
    public static void Quad(uint texture, in ScreenAffine at, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color tint) =>
        Quad(texture, new Vector4(at.Apply(x0, y0), u0, v0), new Vector4(at.Apply(x0, y1), u0, v1), new Vector4(at.Apply(x1, y1), u1, v1), new Vector4(at.Apply(x1, y0), u1, v0), tint);

    /// <summary>Draws a quad given by its corners (x, y, u, v) in drawing order.</summary>
    public static void Quad(uint texture, Vector4 a, Vector4 b, Vector4 c, Vector4 d, Color tint)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A premultiplied vertex colour: the host blends with premultiplied alpha throughout.</summary>
    public static Color Premultiplied(EngineColor color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Color(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    private static void Vertex(Vector4 corner)
    {
        Rlgl.TexCoord2f(corner.Z, corner.W);
        Rlgl.Vertex2f(corner.X, corner.Y);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
