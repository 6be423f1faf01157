/*
 * Builds the paints and shaders the painters draw with, and does their colour blending. Each
 * factory returns a new object that the caller owns and must dispose; nothing is cached. Glow
 * builds on Stroke, Lighter and Darker go through Mix, and Mix runs Lerp on each channel, alpha
 * included.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Anti-aliased paints and colour arithmetic shared by the painters.</summary>
internal static class Ink
{
    public static SKPaint Fill(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Fill(SKShader shader) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    /// <summary>
    /// Round caps are the default, so an open line runs half the width past its end points unless
    /// the caller resets the cap.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>A paint whose shape is blurred into a soft glow.</summary>
    public static SKPaint Glow(SKColor color, float width, float sigma)
    {
        var paint = Stroke(color, width);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    public static void Draw(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        // Snapshot leaves the builder intact, so the caller can go on using it and still has to
        // dispose it.
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint centre, float radius, SKPaint paint)
    {
        var (x, y) = (centre.X, centre.Y);
        using var star = new SKPathBuilder();
        star.MoveTo(x, y - radius);
        // The centre serves as the control point and pulls each side inwards: with radius 8, a
        // side's midpoint lies only 2 across and 2 up or down from the centre.
        star.QuadTo(x, y, x + radius, y);
        star.QuadTo(x, y, x, y + radius);
        star.QuadTo(x, y, x - radius, y);
        star.QuadTo(x, y, x, y - radius);
        star.Close();
        Draw(canvas, star, paint);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new(
            Lerp(a.Red, b.Red, t),
            Lerp(a.Green, b.Green, t),
            Lerp(a.Blue, b.Blue, t),
            Lerp(a.Alpha, b.Alpha, t));

    /// <summary>
    /// White is given the colour's own alpha, so opacity stays put while the channels move: 100 at
    /// 0.2 becomes 131.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    public static SKShader Vertical(SKRect rect, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(
            new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) =>
        SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp);

    /// <summary>
    /// Clamping keeps the result within a byte when t lies outside 0 to 1, where the bare cast
    /// could wrap.
    /// </summary>
    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0, 255);
}
