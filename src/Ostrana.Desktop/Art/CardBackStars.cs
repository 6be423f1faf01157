/*
 * Draws one card back: a gradient field covered with a repeating tile of two pale stars, then a
 * border and a centre disc carrying the four suits around a gold sparkle. The disc is filled after
 * the pattern so that no stars show behind the suits.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>A plum back scattered with small four-point stars around a ring of suits.</summary>
internal static class CardBackStars
{
    private static readonly SKColor _ink = new(0xFFF6E7F2);

    public static void Draw(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFF8A3A7E), new SKColor(0xFF3E1238));
        const float W = 28f;
        const float H = 28f;
        using var star = Ink.Fill(_ink.WithAlpha(120));
        PatternTile.Fill(canvas, panel, W, H, tile =>
        {
            Ink.Sparkle(tile, new SKPoint(W / 4f, H / 4f), 4.5f, star);
            Ink.Sparkle(tile, new SKPoint(W * 3f / 4f, H * 3f / 4f), 3f, star);
        });

        CardBackPainter.Border(canvas, panel, 6, _ink, 2f);
        var centre = new SKPoint(panel.MidX, panel.MidY);
        using (var disc = Ink.Fill(new SKColor(0xFF5A1E52)))
        {
            canvas.DrawCircle(centre, 52, disc);
        }

        using (var rim = Ink.Stroke(_ink, 2f))
        {
            canvas.DrawCircle(centre, 52, rim);
        }

        // Starts at the top and goes clockwise, as y grows downward: s = 0 lands 32 above the
        // centre, s = 1 to the right. The cast needs the four suits to have values 0 to 3, and
        // their numbering decides their places.
        for (var s = 0; s < 4; s++)
        {
            var angle = (s * MathF.PI / 2f) - (MathF.PI / 2f);
            var at = new SKPoint(centre.X + (32 * MathF.Cos(angle)), centre.Y + (32 * MathF.Sin(angle)));
            SuitPaths.Draw(canvas, (ArtSuit)s, at, 20, _ink);
        }

        using var sparkle = Ink.Fill(new SKColor(0xFFFFD97A));
        Ink.Sparkle(canvas, centre, 12, sparkle);
    }
}
