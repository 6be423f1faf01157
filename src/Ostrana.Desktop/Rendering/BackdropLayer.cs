using System.Numerics;
using Ostrana.Desktop.Native;
using Ostrana.Engine.Rendering;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// The table's felt: an opaque sprite under everything that covers the whole window. Filtering its
/// large texture down to the window costs software GL more than the rest of the frame, so it is
/// drawn once into a window-sized target and copied to the window byte for byte, with no fill
/// under it, until the felt, its place or the window changes. Frames that draw only what changed
/// copy only those parts. Once the target holds it, the felt's own texture (1920×1080 with its mip
/// levels, the largest picture in memory) may be let go; when the window changes it is painted
/// again on a worker while the last picture, stretched, stands in.
/// </summary>
internal sealed class BackdropLayer(SpriteTextures textures) : IDisposable
{
    private const uint GL_FRAMEBUFFER = 0x8D40;
    private const uint GL_READ_FRAMEBUFFER = 0x8CA8;
    private const uint GL_DRAW_FRAMEBUFFER = 0x8CA9;
    private const int GL_COLOR_BUFFER_BIT = 0x4000;

    private RenderTexture2D _target;
    private Key _drawn;

    /// <summary>True while the target shows the last felt stretched, waiting for the felt to be painted again.</summary>
    public bool IsStandIn { get; private set; }

    /// <summary>
    /// Makes <paramref name="renderer"/> the backdrop, drawing its target again when it changed
    /// (<paramref name="changed"/>); false when it is not an opaque sprite covering the window.
    /// Call before anything is drawn into the window this frame.
    /// </summary>
    public bool TryPrepare(SpriteRenderer renderer, in ViewTransform view, int width, int height, out bool changed)
    {
        changed = false;
        if (renderer.Sprite is not { } sprite || renderer.FlipX || (renderer.Size is not null && sprite.Border != Vector4.Zero))
        {
            return false;
        }

        var size = renderer.DrawSize;
        var tint = QuadWriter.Premultiplied(renderer.Color);
        if (tint.A != 255 || size.X == 0 || size.Y == 0)
        {
            return false;
        }

        var key = new Key(sprite.Name, view.Map(renderer.Transform.LocalToWorld), size / 2f, DrawItem.Pack(tint), width, height);
        if (!Covers(key))
        {
            return false;
        }

        if (key == _drawn && !IsStandIn)
        {
            return true;
        }

        switch (textures.GetForLayer(sprite.Name))
        {
            case { IsOpaque: true } texture:
                changed = Render(key, texture);
                return changed;
            case null when _target.Id != 0 && string.Equals(_drawn.Sprite, key.Sprite, StringComparison.Ordinal):
                if (key != _drawn)
                {
                    StandIn(key);
                    changed = true;
                }

                return _target.Id != 0;
            default:
                return false;
        }
    }

    /// <summary>
    /// Lets go of the felt's texture once the target holds it and no other quad draws it; true when
    /// that freed it.
    /// </summary>
    public bool ReleaseSource() => _target.Id != 0 && !IsStandIn && textures.ReleaseUndrawn(_drawn.Sprite);

    /// <summary>Copies the prepared backdrop's <paramref name="area"/> into the window.</summary>
    public void Blit(in PixelRect area)
    {
        // A blit copies the bytes as they are, with no shading and no blending. rlgl passes corners
        // through as GL takes them, and GL counts rows from the bottom.
        int y0 = _drawn.Height - area.Bottom, y1 = _drawn.Height - area.Y;
        Copy(_target.Id, 0, area.X, y0, area.Right, y1, area.X, y0, area.Right, y1);
    }

    /// <summary>Frees the target (a frame without a backdrop, or the end).</summary>
    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }

        _drawn = default;
        IsStandIn = false;
    }

    private bool Render(in Key key, GpuTexture texture)
    {
        if (!Resize(key.Width, key.Height))
        {
            return false;
        }

        Raylib.BeginTextureMode(_target);
        Rlgl.DisableColorBlend();
        QuadWriter.Quad(texture.Id, key.At, -key.Half.X, key.Half.Y, key.Half.X, -key.Half.Y, 0f, 0f, 1f, 1f, DrawItem.Unpack(key.Tint));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        _drawn = key;
        IsStandIn = false;
        return true;
    }

    /// <summary>Stretches the last picture over a target of the new size.</summary>
    private void StandIn(in Key key)
    {
        var old = _target;
        if (old.Texture.Width != key.Width || old.Texture.Height != key.Height)
        {
            _target = ColourTarget.Load(key.Width, key.Height);
            if (_target.Id != 0)
            {
                Copy(old.Id, _target.Id, 0, 0, old.Texture.Width, old.Texture.Height, 0, 0, key.Width, key.Height);
            }

            Raylib.UnloadRenderTexture(old);
        }

        _drawn = key;
        IsStandIn = _target.Id != 0;
    }

    /// <summary>Makes the target this size; false when GL could not.</summary>
    private bool Resize(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = ColourTarget.Load(width, height);
        }

        return _target.Id != 0;
    }

    private static void Copy(uint from, uint to, int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GL_READ_FRAMEBUFFER, from);
        Rlgl.BindFramebuffer(GL_DRAW_FRAMEBUFFER, to);
        RlglNative.rlBlitFramebuffer(x0, y0, x1, y1, toX0, toY0, toX1, toY1, GL_COLOR_BUFFER_BIT);
        Rlgl.BindFramebuffer(GL_FRAMEBUFFER, 0);
    }

    /// <summary>
    /// Whether the quad is upright (no rotation or shear) and covers every pixel of the window. A
    /// pixel is drawn when its centre is inside, so an edge within half a pixel of the window's still
    /// covers it: a felt fitted exactly to a narrow window lands a rounding error inside.
    /// </summary>
    private static bool Covers(in Key key)
    {
        var at = key.At;
        if (at.AxisX.Y != 0f || at.AxisY.X != 0f)
        {
            return false;
        }

        const float HALF_PIXEL = 0.5f;
        var a = at.Apply(-key.Half.X, key.Half.Y);
        var b = at.Apply(key.Half.X, -key.Half.Y);
        return MathF.Min(a.X, b.X) <= HALF_PIXEL && MathF.Max(a.X, b.X) >= key.Width - HALF_PIXEL
            && MathF.Min(a.Y, b.Y) <= HALF_PIXEL && MathF.Max(a.Y, b.Y) >= key.Height - HALF_PIXEL;
    }

    /// <summary>Everything the target's pixels depend on. The tint is packed: Raylib's colour has no typed equality, and comparing it boxes.</summary>
    private readonly record struct Key(string Sprite, ScreenAffine At, Vector2 Half, uint Tint, int Width, int Height);
}
