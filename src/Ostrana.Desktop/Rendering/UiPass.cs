using System.Numerics;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Adds the engine's screen-space UI over the world to the frame, from its per-frame draw list in
/// screen pixels, with the same textures, text cache and premultiplied blending as the world.
/// </summary>
internal sealed class UiPass(SpriteTextures sprites, TextTextures texts, SkiaTextMeasurer measurer, DrawList list)
{
    private readonly List<UiDrawCommand> _commands = new(256);

    /// <summary>Adds the UI; false when something was left out because its art is not ready and <paramref name="wait"/> is off.</summary>
    public bool Draw(EngineHost engine, bool wait)
    {
        ArgumentNullException.ThrowIfNull(engine);
        UiRenderer.Collect(engine, _commands);
        if (_commands.Count == 0)
        {
            return true;
        }

        var complete = true;
        for (var i = 0; i < _commands.Count; i++)
        {
            var command = _commands[i];
            if (command.HasClip)
            {
                list.Clip(Whole(command.ClipRect));
            }
            else
            {
                list.Unclip();
            }

            complete &= command.Kind == UiDrawKind.Text ? DrawText(command, wait) : DrawImage(command, wait);
        }

        list.Unclip();
        return complete;
    }

    private bool DrawImage(in UiDrawCommand command, bool wait)
    {
        var tint = QuadWriter.Premultiplied(command.Color);
        var rect = command.Rect;
        if (tint.A == 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return true;
        }

        var at = Place(rect, command.Rotation);
        var texture = GpuTexture.White;
        var sliced = false;
        if (command.Sprite is { } sprite)
        {
            if (sprites.Get(sprite.Name, wait) is not { } found)
            {
                return false;
            }

            texture = found;
            sliced = command.NineSlice && !found.IsPlaceholder && command.BorderScale > 0f;
        }

        float halfW = rect.Width / 2f, halfH = rect.Height / 2f;
        switch (command.FillMethod)
        {
            case ImageFillMethod.Horizontal:
                var w = rect.Width * Math.Clamp(command.FillAmount, 0f, 1f);
                list.Quad(texture, at, -halfW, halfH, -halfW + w, -halfH, 0f, 0f, w / rect.Width, 1f, tint);
                break;
            case ImageFillMethod.Vertical:
                var h = rect.Height * Math.Clamp(command.FillAmount, 0f, 1f);
                list.Quad(texture, at, -halfW, -halfH + h, halfW, -halfH, 0f, 1f - (h / rect.Height), 1f, 1f, tint);
                break;
            case ImageFillMethod.Radial:
                DrawRadial(texture, at, rect, command.FillAmount, tint);
                break;
            default:
                if (sliced)
                {
                    DrawSliced(texture, at, rect, command.Sprite!, command.BorderScale, tint);
                }
                else
                {
                    list.Quad(texture, at, -halfW, halfH, halfW, -halfH, 0f, 0f, 1f, 1f, tint);
                }

                break;
        }

        return true;
    }

    private bool DrawText(in UiDrawCommand command, bool wait)
    {
        var tint = QuadWriter.Premultiplied(command.Color);
        if (string.IsNullOrEmpty(command.Text) || tint.A == 0 || command.FontSize < 1f)
        {
            return true;
        }

        var weight = TextSizes.Weight(command.Font ?? string.Empty);
        var bucket = TextSizes.Bucket(command.FontSize);
        if (texts.Get(command.Text, weight, bucket, wait) is not { } text)
        {
            return false;
        }

        if (text.Texture.Id == 0)
        {
            return true;
        }

        // Pen position in the run's rectangle: the baseline centred in the line box; horizontally by
        // the alignment, in case these glyphs measure a little differently from the layout's.
        var k = command.FontSize / bucket;
        var rect = command.Rect;
        var advance = text.Advance * k;
        var (ascent, descent) = measurer.VerticalMetrics(weight, command.FontSize);
        var penX = command.Alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.Center.X - (advance / 2f),
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.Right - advance,
            _ => rect.X,
        };
        var baseline = rect.Y + ((rect.Height - (ascent + descent)) / 2f) + ascent;

        // In the rect's rotated frame (centre origin, y up), the image's corners relative to the pen.
        var at = Place(rect, command.Rotation);
        var left = penX - rect.Center.X - (text.OriginX * k);
        var top = rect.Center.Y - baseline + (text.OriginY * k);
        list.Quad(text.Texture, at, left, top, left + (text.Texture.Width * k), top - (text.Texture.Height * k), 0f, 0f, 1f, 1f, tint);
        return true;
    }

    /// <summary>A screen rectangle turned clockwise about its centre, as a local plane with y up.</summary>
    private static ScreenAffine Place(UiRect rect, float rotationDegrees)
    {
        if (rotationDegrees == 0f)
        {
            return new ScreenAffine(rect.Center, Vector2.UnitX, -Vector2.UnitY);
        }

        var radians = rotationDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new ScreenAffine(rect.Center, new Vector2(cos, sin), new Vector2(sin, -cos));
    }

    private void DrawSliced(in GpuTexture texture, in ScreenAffine at, UiRect rect, Engine.Rendering.Sprite sprite, float borderScale, Color tint)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        NineSlice.Stops(rect.Size, sprite.Border, new Vector2(sprite.Width, sprite.Height), 1f / borderScale, xs, ys, us, vs);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column] != xs[column + 1] && ys[row] != ys[row + 1])
                {
                    list.Quad(texture, at, xs[column], ys[row], xs[column + 1], ys[row + 1], us[column], vs[row], us[column + 1], vs[row + 1], tint);
                }
            }
        }
    }

    private void DrawRadial(in GpuTexture texture, in ScreenAffine at, UiRect rect, float amount, Color tint)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MAX_POINTS];
        var count = RadialFill.Outline(amount, points);
        if (count < 3)
        {
            return;
        }

        // Triangles go in as quads with a doubled corner, as Raylib's own shapes do: switching the
        // batch to triangle mode would start a draw call that forgets the texture.
        var centre = Corner(at, rect, points[0]);
        for (var i = 1; i + 1 < count; i++)
        {
            var next = Corner(at, rect, points[i + 1]);
            list.Quad(texture, centre, Corner(at, rect, points[i]), next, next, tint);
        }

        static Vector4 Corner(in ScreenAffine at, UiRect rect, Vector2 unit) =>
            new(at.Apply(unit.X * rect.Width, unit.Y * rect.Height), unit.X + 0.5f, 0.5f - unit.Y);
    }

    /// <summary>The clip in whole pixels, as a scissor takes it.</summary>
    private static PixelRect Whole(UiRect clip)
    {
        var x = MathF.Round(clip.X);
        var y = MathF.Round(clip.Y);
        return new PixelRect((int)x, (int)y, (int)MathF.Max(0, MathF.Round(clip.Right) - x), (int)MathF.Max(0, MathF.Round(clip.Bottom) - y));
    }
}
