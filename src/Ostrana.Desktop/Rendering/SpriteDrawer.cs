using System.Numerics;
using Ostrana.Engine.Rendering;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Draws a sprite renderer as a quad mapped through its world matrix, so position, scale, any
/// rotation (a card turning about y narrows by cos of the angle) and flips all come out of one
/// mapping. Nine-slicing is done here too rather than with DrawTextureNPatch, which keeps borders at
/// texture pixels instead of scaling them with the camera and cannot follow a world matrix.
/// </summary>
internal sealed class SpriteDrawer(SpriteTextures textures)
{
    /// <summary>Draws <paramref name="renderer"/>; false when it was left out because its art is not painted yet and <paramref name="wait"/> is off.</summary>
    public bool Draw(SpriteRenderer renderer, in ViewTransform view, bool wait)
    {
        var sprite = renderer.Sprite;
        if (sprite is null)
        {
            return true;
        }

        var size = renderer.DrawSize;
        var tint = QuadWriter.Premultiplied(renderer.Color);
        if (size.X == 0 || size.Y == 0 || tint.A == 0)
        {
            return true;
        }

        if (textures.Get(sprite.Name, wait) is not { } texture)
        {
            return false;
        }

        var at = view.Map(renderer.Transform.LocalToWorld);
        if (renderer.FlipX)
        {
            at = at with { AxisX = -at.AxisX };
        }

        if (renderer.Size is not null && sprite.Border != Vector4.Zero && !texture.IsPlaceholder)
        {
            DrawSliced(texture.Id, at, size, sprite, tint);
            return true;
        }

        float halfW = size.X / 2f, halfH = size.Y / 2f;
        QuadWriter.Quad(texture.Id, at, -halfW, halfH, halfW, -halfH, 0f, 0f, 1f, 1f, tint);
        return true;
    }

    /// <summary>
    /// Draws <paramref name="renderer"/> without blending when it is opaque and covers the whole
    /// screen (the table's felt): software GL then neither reads the pixels below nor needs the
    /// background fill under it. False, having drawn nothing, when it is not such a sprite.
    /// </summary>
    public bool TryDrawOpaqueCover(SpriteRenderer renderer, in ViewTransform view, int screenWidth, int screenHeight)
    {
        if (renderer.Sprite is not { } sprite || renderer.FlipX || (renderer.Size is not null && sprite.Border != Vector4.Zero))
        {
            return false;
        }

        var size = renderer.DrawSize;
        var tint = QuadWriter.Premultiplied(renderer.Color);
        if (tint.A != 255 || size.X == 0 || size.Y == 0 || textures.Get(sprite.Name, wait: false) is not { IsOpaque: true } texture)
        {
            return false;
        }

        var at = view.Map(renderer.Transform.LocalToWorld);
        float halfW = size.X / 2f, halfH = size.Y / 2f;
        if (!Covers(at, halfW, halfH, screenWidth, screenHeight))
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        QuadWriter.Quad(texture.Id, at, -halfW, halfH, halfW, -halfH, 0f, 0f, 1f, 1f, tint);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return true;
    }

    /// <summary>Whether the quad is upright (no rotation or shear) and reaches every edge of the screen.</summary>
    private static bool Covers(in ScreenAffine at, float halfW, float halfH, int width, int height)
    {
        if (at.AxisX.Y != 0f || at.AxisY.X != 0f)
        {
            return false;
        }

        var a = at.Apply(-halfW, halfH);
        var b = at.Apply(halfW, -halfH);
        return MathF.Min(a.X, b.X) <= 0f && MathF.Max(a.X, b.X) >= width && MathF.Min(a.Y, b.Y) <= 0f && MathF.Max(a.Y, b.Y) >= height;
    }

    private static void DrawSliced(uint texture, in ScreenAffine at, Vector2 size, Sprite sprite, Raylib_cs.Color tint)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        NineSlice.Stops(size, sprite.Border, new Vector2(sprite.Width, sprite.Height), sprite.PixelsPerUnit, xs, ys, us, vs);
        for (var row = 0; row < 3; row++)
        {
            if (ys[row] == ys[row + 1])
            {
                continue;
            }

            for (var column = 0; column < 3; column++)
            {
                if (xs[column] != xs[column + 1])
                {
                    QuadWriter.Quad(texture, at, xs[column], ys[row], xs[column + 1], ys[row + 1], us[column], vs[row], us[column + 1], vs[row + 1], tint);
                }
            }
        }
    }
}
