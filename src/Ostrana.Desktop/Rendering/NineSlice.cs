using System.Numerics;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// The grid of a nine-sliced sprite. Borders keep their world size (border pixels over the sprite's
/// pixels per unit) however the middle stretches. Drawn shorter than the whole sprite along an axis,
/// the borders shrink with it in proportion, as if the sprite were simply scaled there: a middle
/// squeezed harder than its borders would be read from a blurrier mip level and show as a seam.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Fills <paramref name="xs"/> (left to right) and <paramref name="ys"/> (top to bottom) with the four
    /// local stops each, and <paramref name="us"/> and <paramref name="vs"/> with the matching texture coordinates.
    /// </summary>
    /// <param name="size">Drawn size in local units.</param>
    /// <param name="border">Left, top, right, bottom in sprite pixels.</param>
    /// <param name="spritePixels">The sprite's width and height in pixels.</param>
    /// <param name="pixelsPerUnit">The sprite's pixels per world unit.</param>
    public static void Stops(Vector2 size, Vector4 border, Vector2 spritePixels, float pixelsPerUnit, Span<float> xs, Span<float> ys, Span<float> us, Span<float> vs)
    {
        var (left, right) = Fit(border.X / pixelsPerUnit, border.Z / pixelsPerUnit, spritePixels.X / pixelsPerUnit, MathF.Abs(size.X));
        var (top, bottom) = Fit(border.Y / pixelsPerUnit, border.W / pixelsPerUnit, spritePixels.Y / pixelsPerUnit, MathF.Abs(size.Y));
        float halfW = size.X / 2f, halfH = size.Y / 2f;
        xs[0] = -halfW;
        xs[1] = -halfW + left;
        xs[2] = halfW - right;
        xs[3] = halfW;
        ys[0] = halfH;
        ys[1] = halfH - top;
        ys[2] = -halfH + bottom;
        ys[3] = -halfH;
        us[0] = 0f;
        us[1] = border.X / spritePixels.X;
        us[2] = 1f - (border.Z / spritePixels.X);
        us[3] = 1f;
        vs[0] = 0f;
        vs[1] = border.Y / spritePixels.Y;
        vs[2] = 1f - (border.W / spritePixels.Y);
        vs[3] = 1f;
    }

    private static (float A, float B) Fit(float a, float b, float whole, float length)
    {
        if (length >= whole || whole <= 0f)
        {
            return (a, b);
        }

        var k = length / whole;
        return (a * k, b * k);
    }
}
