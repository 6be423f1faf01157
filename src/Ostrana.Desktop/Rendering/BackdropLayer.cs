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
/// copy only those parts.
/// </summary>
internal sealed class BackdropLayer(SpriteTextures textures) : IDisposable
{
    private const uint GL_FRAMEBUFFER = 0x8D40;
    private const uint GL_READ_FRAMEBUFFER = 0x8CA8;
    private const uint GL_DRAW_FRAMEBUFFER = 0x8CA9;
    private const int GL_COLOR_BUFFER_BIT = 0x4000;

    private RenderTexture2D _target;
    private Key _drawn;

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
        if (tint.A != 255 || size.X == 0 || size.Y == 0 || textures.Get(sprite.Name, wait: false) is not { IsOpaque: true } texture)
        {
            return false;
        }

        var key = new Key(texture.Serial, texture.Id, view.Map(renderer.Transform.LocalToWorld), size / 2f, DrawItem.Pack(tint), width, height);
        if (!Covers(key))
        {
            return false;
        }

        if (key != _drawn)
        {
            Render(key);
            changed = true;
        }

        return true;
    }

    /// <summary>Copies the prepared backdrop's <paramref name="area"/> into the window.</summary>
    public void Blit(in PixelRect area)
    {
        // A blit copies the bytes as they are, with no shading and no blending. rlgl passes corners
        // through as GL takes them, and GL counts rows from the bottom.
        int y0 = _drawn.Height - area.Bottom, y1 = _drawn.Height - area.Y;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GL_READ_FRAMEBUFFER, _target.Id);
        Rlgl.BindFramebuffer(GL_DRAW_FRAMEBUFFER, 0);
        RlglNative.rlBlitFramebuffer(area.X, y0, area.Right, y1, area.X, y0, area.Right, y1, GL_COLOR_BUFFER_BIT);
        Rlgl.BindFramebuffer(GL_FRAMEBUFFER, 0);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }

    private void Render(in Key key)
    {
        if (_target.Texture.Width != key.Width || _target.Texture.Height != key.Height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(key.Width, key.Height);
        }

        Raylib.BeginTextureMode(_target);
        Rlgl.DisableColorBlend();
        QuadWriter.Quad(key.Texture, key.At, -key.Half.X, key.Half.Y, key.Half.X, -key.Half.Y, 0f, 0f, 1f, 1f, DrawItem.Unpack(key.Tint));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        _drawn = key;
    }

    /// <summary>Whether the quad is upright (no rotation or shear) and reaches every edge of the window.</summary>
    private static bool Covers(in Key key)
    {
        var at = key.At;
        if (at.AxisX.Y != 0f || at.AxisY.X != 0f)
        {
            return false;
        }

        var a = at.Apply(-key.Half.X, key.Half.Y);
        var b = at.Apply(key.Half.X, -key.Half.Y);
        return MathF.Min(a.X, b.X) <= 0f && MathF.Max(a.X, b.X) >= key.Width && MathF.Min(a.Y, b.Y) <= 0f && MathF.Max(a.Y, b.Y) >= key.Height;
    }

    /// <summary>Everything the target's pixels depend on. The tint is packed: Raylib's colour has no typed equality, and comparing it boxes.</summary>
    private readonly record struct Key(long Serial, uint Texture, ScreenAffine At, Vector2 Half, uint Tint, int Width, int Height);
}
