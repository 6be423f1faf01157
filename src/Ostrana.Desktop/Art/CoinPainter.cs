/*
 * Paints two round tokens, a gold coin and a casino chip, each centred on a square canvas whose
 * side is passed in. Both are built as concentric discs from the outside in, so each layer covers
 * the middle of the one before. Main radii scale with the size, while margins, line widths and
 * small offsets are fixed pixels, so proportions shift at other sizes. GoldCoin ends with an
 * embossed star from DrawStar, and Chip with a spade.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The gold coin (64 x 64) and the casino stake chip (96 x 96).</summary>
internal static class CoinPainter
{
    public static void GoldCoin(SKCanvas canvas, int size)
    {
        var c = size / 2f;
        var centre = new SKPoint(c, c);
        var r = c - 2;
        using (var rim = Ink.Fill(SKShader.CreateLinearGradient(
            new SKPoint(c - r, c - r), new SKPoint(c + r, c + r),
            [new SKColor(0xFFFFEBA0), new SKColor(0xFFE0A82E), new SKColor(0xFF9A6512)], SKShaderTileMode.Clamp)))
        {
            canvas.DrawCircle(centre, r, rim);
        }

        // A reeded edge: short radial ticks all round the rim.
        using (var reed = Ink.Stroke(new SKColor(0x66704808), 1f))
        {
            // Ticks sit 7.5 degrees apart. At size 64, r is 30 and they run from radius 25.8 to
            // 29, outside the face disc of radius 24.
            for (var i = 0; i < 48; i++)
            {
                var a = MathF.Tau * i / 48;
                var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
                canvas.DrawLine(c + (cos * r * 0.86f), c + (sin * r * 0.86f), c + (cos * (r - 1)), c + (sin * (r - 1)), reed);
            }
        }

        var face = r * 0.8f;
        using (var disc = Ink.Fill(Ink.Radial(new SKPoint(c - (r * 0.25f), c - (r * 0.3f)), face * 1.4f,
            new SKColor(0xFFFFE27A), new SKColor(0xFFC98A1C))))
        {
            canvas.DrawCircle(centre, face, disc);
        }

        using (var groove = Ink.Stroke(new SKColor(0xFF8E5C10), 1.2f))
        {
            canvas.DrawCircle(centre, face, groove);
            canvas.DrawCircle(centre, r - 0.5f, groove);
        }

        // Embossing: a dark copy below-right and a light copy above-left of the mark.
        var mark = r * 0.5f;
        // The last star covers most of the two offset copies, leaving only thin slivers of shadow
        // and light along its edges.
        DrawStar(canvas, new SKPoint(c + 1.2f, c + 1.4f), mark, new SKColor(0xFF8A5A0E));
        DrawStar(canvas, new SKPoint(c - 0.8f, c - 0.9f), mark, new SKColor(0xFFFFF6CF));
        DrawStar(canvas, centre, mark, new SKColor(0xFFEDB634));

        using var gleam = Ink.Stroke(SKColors.White.WithAlpha(170), 2f);
        // Angles run clockwise from the right, so 200 to 260 degrees is the upper left, the side
        // the face gradient is lit from.
        canvas.DrawArc(new SKRect(c - face + 3, c - face + 3, c + face - 3, c + face - 3), 200, 60, false, gleam);
    }

    public static void Chip(SKCanvas canvas, int size)
    {
        var c = size / 2f;
        var r = c - 3;
        var red = new SKColor(0xFFC9283A);
        // A darker disc 2.5 lower shows as the chip's thickness. At size 96 it reaches 48 + 2.5 +
        // 45 = 95.5, so the margin of 3 in r keeps it on the canvas.
        using (var edge = Ink.Fill(Ink.Darker(red, 0.45f)))
        {
            canvas.DrawCircle(c, c + 2.5f, r, edge);
        }

        using (var body = Ink.Fill(Ink.Radial(new SKPoint(c - 10, c - 12), r * 1.5f, Ink.Lighter(red, 0.15f), Ink.Darker(red, 0.2f))))
        {
            canvas.DrawCircle(c, c, r, body);
        }

        // Edge inserts: six white blocks around the rim, as on real clay chips.
        using (var insert = Ink.Fill(new SKColor(0xFFF6F1E7)))
        {
            for (var i = 0; i < 6; i++)
            {
                // Each block is drawn at the top and turned into place; without Save and Restore
                // the rotations would add up.
                canvas.Save();
                canvas.RotateDegrees(i * 60f, c, c);
                canvas.DrawRoundRect(new SKRect(c - 6, c - r, c + 6, c - r + 12), 2, 2, insert);
                canvas.Restore();
            }
        }

        using (var dash = Ink.Stroke(new SKColor(0xE0F6F1E7), 2f))
        {
            // At size 96 this ring has radius 29.7, between the inner ends of the inserts at 33
            // and the inlay's edge at 24.75.
            dash.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0f);
            canvas.DrawCircle(c, c, r * 0.66f, dash);
        }

        using (var inlay = Ink.Fill(Ink.Radial(new SKPoint(c - 4, c - 5), r * 0.6f, new SKColor(0xFFFFFBF2), new SKColor(0xFFE9DFCB))))
        {
            canvas.DrawCircle(c, c, r * 0.55f, inlay);
        }

        using (var ring = Ink.Stroke(Ink.Darker(red, 0.1f), 2f))
        {
            canvas.DrawCircle(c, c, r * 0.55f, ring);
        }

        SuitPaths.Draw(canvas, ArtSuit.Spades, new SKPoint(c, c), r * 0.55f, red);
    }

    private static void DrawStar(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var star = new SKPathBuilder();
        // Ten points, 36 degrees apart and starting straight up, alternate between tip and notch.
        // With radius 15 the notches lie at 6.75, which gives a five-pointed star.
        for (var i = 0; i < 10; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var length = i % 2 == 0 ? radius : radius * 0.45f;
            var point = new SKPoint(centre.X + (length * MathF.Cos(angle)), centre.Y + (length * MathF.Sin(angle)));
            if (i == 0)
            {
                star.MoveTo(point);
            }
            else
            {
                star.LineTo(point);
            }
        }

        star.Close();
        using var paint = Ink.Fill(color);
        Ink.Draw(canvas, star, paint);
    }
}
