using System.Numerics;
using Ostrana.Engine.Rendering;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Draws a sprite renderer as a quad mapped through its world matrix, so position, scale, any
/// rotation (a card turning about y narrows by cos of the angle) and flips all come out of one
/// mapping. Nine-slicing is done here too rather than with DrawTextureNPatch, which keeps borders at
/// texture pixels instead of scaling them with the camera and cannot follow a world matrix.
/// </summary>
internal sealed class SpriteDrawer(SpriteTextures textures, DrawList list)
{
    /// <summary>Adds <paramref name="renderer"/> to the frame; false when it was left out because its art is not painted yet and <paramref name="wait"/> is off.</summary>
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
        var first = list.Count;
        if (renderer.FlipX)
        {
            at = at with { AxisX = -at.AxisX };
        }

        if (renderer.Size is not null && sprite.Border != Vector4.Zero && !texture.IsPlaceholder)
        {
            DrawSliced(texture, at, size, sprite, tint);
        }
        else
        {
            float halfW = size.X / 2f, halfH = size.Y / 2f;
            list.Quad(texture, at, -halfW, halfH, halfW, -halfH, 0f, 0f, 1f, 1f, tint);
        }

        if (renderer.Reach is { } reach)
        {
            list.Grow(first, reach.Growth);
        }

        return true;
    }

    private void DrawSliced(in GpuTexture texture, in ScreenAffine at, Vector2 size, Sprite sprite, Raylib_cs.Color tint)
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
                    list.Quad(texture, at, xs[column], ys[row], xs[column + 1], ys[row + 1], us[column], vs[row], us[column + 1], vs[row + 1], tint);
                }
            }
        }
    }
}
