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
    public static void Quad(uint texture, in ScreenAffine at, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color tint)
    {
        var topLeft = at.Apply(x0, y0);
        var bottomLeft = at.Apply(x0, y1);
        var bottomRight = at.Apply(x1, y1);
        var topRight = at.Apply(x1, y0);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(topLeft, u0, v0);
        Vertex(bottomLeft, u0, v1);
        Vertex(bottomRight, u1, v1);
        Vertex(topRight, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A premultiplied vertex colour: the host blends with premultiplied alpha throughout.</summary>
    public static Color Premultiplied(EngineColor color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Color(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
