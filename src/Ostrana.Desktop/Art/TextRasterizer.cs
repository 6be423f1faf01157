using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// Renders a line of text as white glyphs on transparent, cropped to the ink with a little padding,
/// so the caller can tint it. Safe to call from several threads at once.
/// </summary>
public sealed class TextRasterizer
{
    private readonly FontSet _fonts;

    internal TextRasterizer(FontSet fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Renders <paramref name="text"/> at a font size of <paramref name="pixelHeight"/> pixels (the em height).</summary>
    public ArtImage Render(string text, FontWeight weight, float pixelHeight)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        using var font = CreateFont(_fonts[weight], pixelHeight);
        font.MeasureText(text, out var ink);
        var pad = (int)MathF.Ceiling(pixelHeight * 0.05f) + 1;
        if (ink.IsEmpty)
        {
            // Blank text still gets a real (transparent) image, so callers need no special case.
            return ArtSurface.Render(2 * pad, 2 * pad, _ => { });
        }

        var left = MathF.Floor(ink.Left);
        var top = MathF.Floor(ink.Top);
        var width = (int)(MathF.Ceiling(ink.Right) - left) + (2 * pad);
        var height = (int)(MathF.Ceiling(ink.Bottom) - top) + (2 * pad);
        return ArtSurface.Render(width, height, canvas =>
        {
            using var paint = Ink.Fill(SKColors.White);
            canvas.DrawText(text, pad - left, pad - top, SKTextAlign.Left, font, paint);
        });
    }

    internal static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
}
