/*
 * Draws one card back in layers over a dark gradient field: sunbursts, border lines, a stepped
 * frame, then a diamond plate with a spade on it. Everything is placed relative to the panel
 * rectangle, and the sunbursts start outside it, so the code relies on the caller having clipped
 * the canvas to the panel, as CardBackPainter.Draw does. Rhombus builds the plate and its
 * outlines, and Draw disposes the paths it returns.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The dark art-deco back: gold sunbursts from both ends and a stepped frame around a centre diamond.</summary>
internal static class CardBackDeco
{
    private static readonly SKColor _gold = new(0xFFD9B45E);

    public static void Draw(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFF232838), new SKColor(0xFF0D1018));
        Sunburst(canvas, new SKPoint(panel.MidX, panel.Bottom + 10), panel, 1);
        Sunburst(canvas, new SKPoint(panel.MidX, panel.Top - 10), panel, -1);

        CardBackPainter.Border(canvas, panel, 6, _gold, 1.6f);
        CardBackPainter.Border(canvas, panel, 10, _gold.WithAlpha(150), 0.8f);
        SteppedFrame(canvas, panel);

        var centre = new SKPoint(panel.MidX, panel.MidY);
        // The plate must follow the sunbursts because it hides their tips. On a 326-high panel the
        // middle ray is about 137 long and starts 10 outside, so it ends some 22 inside the
        // diamond.
        using (var plate = Ink.Fill(new SKColor(0xFF161A26)))
        using (var path = Rhombus(centre, 40, 58))
        {
            canvas.DrawPath(path, plate);
        }

        using var gold = Ink.Stroke(_gold, 1.8f);
        foreach (var (w, h) in new[] { (40f, 58f), (31f, 46f) })
        {
            using var path = Rhombus(centre, w, h);
            canvas.DrawPath(path, gold);
        }

        SuitPaths.Draw(canvas, ArtSuit.Spades, centre, 34, _gold);
    }

    /// <summary>
    /// Direction 1 fans the rays upward and -1 downward, since canvas y grows downward.
    /// </summary>
    private static void Sunburst(SKCanvas canvas, SKPoint origin, SKRect panel, int direction)
    {
        using var ray = Ink.Stroke(_gold.WithAlpha(120), 1.1f);
        const int RAYS = 13;
        var length = panel.Height * 0.42f;
        for (var i = 0; i < RAYS; i++)
        {
            // Dividing by RAYS - 1 includes both ends of the fan: i = 0 gives 21.6 degrees, i = 6
            // exactly 90 and i = 12 gives 158.4.
            var angle = MathF.PI * (0.12f + (0.76f * i / (RAYS - 1)));
            var end = new SKPoint(origin.X + (length * MathF.Cos(angle)), origin.Y - (direction * length * MathF.Sin(angle)));
            canvas.DrawLine(origin, end, ray);
        }

        using var arc = Ink.Stroke(_gold.WithAlpha(170), 1.4f);
        foreach (var r in new[] { 34f, 52f })
        {
            canvas.DrawCircle(origin, r, arc);
        }
    }

    private static void SteppedFrame(SKCanvas canvas, SKRect panel)
    {
        // Notched corners are the deco signature; two nested steps keep it light.
        using var paint = Ink.Stroke(_gold.WithAlpha(200), 1.2f);
        foreach (var inset in new[] { 30f, 36f })
        {
            var r = panel;
            // The rectangle is a copy, so the second pass starts from the full panel again. A 226
            // x 326 panel gives frames of 166 x 186 and 154 x 174.
            r.Inflate(-inset, -inset - 40);
            var n = 10f;
            using var frame = new SKPathBuilder();
            frame.MoveTo(r.Left + n, r.Top);
            frame.LineTo(r.Right - n, r.Top);
            frame.LineTo(r.Right - n, r.Top + n);
            frame.LineTo(r.Right, r.Top + n);
            frame.LineTo(r.Right, r.Bottom - n);
            frame.LineTo(r.Right - n, r.Bottom - n);
            frame.LineTo(r.Right - n, r.Bottom);
            frame.LineTo(r.Left + n, r.Bottom);
            frame.LineTo(r.Left + n, r.Bottom - n);
            frame.LineTo(r.Left, r.Bottom - n);
            frame.LineTo(r.Left, r.Top + n);
            frame.LineTo(r.Left + n, r.Top + n);
            frame.Close();
            Ink.Draw(canvas, frame, paint);
        }
    }

    /// <summary>
    /// Takes half sizes, so 40 and 58 give a diamond 80 wide and 116 high. The caller owns the
    /// detached path and must dispose it.
    /// </summary>
    private static SKPath Rhombus(SKPoint centre, float halfWidth, float halfHeight)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(centre.X, centre.Y - halfHeight);
        b.LineTo(centre.X + halfWidth, centre.Y);
        b.LineTo(centre.X, centre.Y + halfHeight);
        b.LineTo(centre.X - halfWidth, centre.Y);
        b.Close();
        return b.Detach();
    }
}
