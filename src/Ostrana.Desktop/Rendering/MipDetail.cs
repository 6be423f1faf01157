using System.Numerics;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// How finely a drawn quad samples its texture. Trilinear filtering reads the two mip levels
/// around log2(texels per pixel), so a texture only ever drawn at a third of its size never reads
/// its top level, which is three quarters of its memory.
/// </summary>
internal static class MipDetail
{
    /// <summary>
    /// Levels are counted as needed a little early: software GL approximates the level it picks,
    /// and a level read that is not there would blur the picture.
    /// </summary>
    private const float MARGIN = 0.15f;

    /// <summary>
    /// The finest mip level <paramref name="item"/> can read from a texture of
    /// <paramref name="width"/> × <paramref name="height"/> texels at its top level: 0 when it is
    /// drawn at half its size or more, or when its mapping cannot be told. <paramref name="growth"/>
    /// is how many times larger than now the quad may be drawn.
    /// </summary>
    public static int FinestLevel(in DrawItem item, int width, int height, float growth = 1f)
    {
        // The quad maps texels to window pixels affinely: J = E · T⁻¹ from two of its edges.
        var e1 = new Vector2(item.BottomLeft.X - item.TopLeft.X, item.BottomLeft.Y - item.TopLeft.Y);
        var e2 = new Vector2(item.TopRight.X - item.TopLeft.X, item.TopRight.Y - item.TopLeft.Y);
        var t1 = new Vector2((item.BottomLeft.Z - item.TopLeft.Z) * width, (item.BottomLeft.W - item.TopLeft.W) * height);
        var t2 = new Vector2((item.TopRight.Z - item.TopLeft.Z) * width, (item.TopRight.W - item.TopLeft.W) * height);
        var det = (t1.X * t2.Y) - (t2.X * t1.Y);
        if (MathF.Abs(det) < 1e-6f)
        {
            return 0;
        }

        // J's columns: the window's pixels per texel along u and along v.
        var ju = ((e1 * t2.Y) - (e2 * t1.Y)) / det;
        var jv = ((e2 * t1.X) - (e1 * t2.X)) / det;
        // The largest stretch of J: its greatest singular value.
        var sum = ju.LengthSquared() + jv.LengthSquared();
        var area = (ju.X * jv.Y) - (jv.X * ju.Y);
        var stretch = MathF.Sqrt((sum + MathF.Sqrt(MathF.Max(0f, (sum * sum) - (4f * area * area)))) / 2f);
        if (!float.IsFinite(stretch) || stretch <= 0f)
        {
            return 0;
        }

        var lod = MathF.Log2(1f / (stretch * MathF.Max(growth, 1f))) - MARGIN;
        return lod <= 0f ? 0 : (int)MathF.Min(lod, 30f);
    }
}
