/*
 * Draws three card backs that share one recipe: a gradient field, a repeating pattern, a border
 * and a centre ornament. The pattern comes from PatternTile.Fill, which is given a tile size and a
 * callback that draws one tile, so each callback must also draw whatever reaches in from
 * neighbouring tiles or seams would show. Lattice and Rings finish with the shared Medallion,
 * while Diamonds stacks suit shapes instead. The ornament goes last so that it covers the pattern
 * beneath.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The red lattice, blue diamond and green ring backs.</summary>
internal static class CardBackPatterns
{
    public static void Lattice(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFFC22631), new SKColor(0xFF84121B));
        const float STEP = 13f;
        using var fine = Ink.Stroke(new SKColor(0x40FFE3E3), 3.2f);
        using var line = Ink.Stroke(new SKColor(0xB0FFF3F0), 1.2f);
        PatternTile.Fill(canvas, panel, STEP, STEP, tile =>
        {
            // Both diagonals, plus the copies that cross in from the neighbouring tiles.
            foreach (var paint in new[] { fine, line })
            {
                // k = 0 draws the tile's own diagonals from corner to corner. k = -1 and 1 only
                // touch the corners, but their stroke width fills in the crossings there. The wide
                // faint paint goes first so that the thin bright line lies on top.
                for (var k = -1; k <= 1; k++)
                {
                    tile.DrawLine(k * STEP, 0, (k + 1) * STEP, STEP, paint);
                    tile.DrawLine((k + 1) * STEP, 0, k * STEP, STEP, paint);
                }
            }
        });

        CardBackPainter.Border(canvas, panel, 6, new SKColor(0xFFFFF3F0), 2f);
        Medallion(canvas, panel, new SKColor(0xFFA81A24), new SKColor(0xFFFFF3F0));
    }

    public static void Diamonds(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFF2A63B8), new SKColor(0xFF143A78));
        const float W = 22f;
        const float H = 30f;
        using var light = Ink.Fill(new SKColor(0x38FFFFFF));
        using var edge = Ink.Stroke(new SKColor(0x50DDEBFF), 1f);
        PatternTile.Fill(canvas, panel, W, H, tile =>
        {
            // A lit rhombus in the middle of each tile and unlit ones meeting at its corners: a checker of diamonds.
            foreach (var (x, y, lit) in new[] { (W / 2f, H / 2f, true), (0f, 0f, false), (W, 0f, false), (0f, H, false), (W, H, false) })
            {
                using var rhombus = new SKPathBuilder();
                rhombus.MoveTo(x, y - (H / 2f));
                rhombus.LineTo(x + (W / 2f), y);
                rhombus.LineTo(x, y + (H / 2f));
                rhombus.LineTo(x - (W / 2f), y);
                rhombus.Close();
                if (lit)
                {
                    Ink.Draw(tile, rhombus, light);
                }

                Ink.Draw(tile, rhombus, edge);
            }
        });

        CardBackPainter.Border(canvas, panel, 6, new SKColor(0xFFEAF2FF), 2f);
        var centre = new SKPoint(panel.MidX, panel.MidY);
        // Light, blue and light shapes of shrinking size leave a pale outline around a pale core;
        // drawn in another order, the largest would hide the rest.
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, centre, 92, new SKColor(0xFFEAF2FF));
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, centre, 76, new SKColor(0xFF1D4E9E));
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, centre, 40, new SKColor(0xFFEAF2FF));
    }

    public static void Rings(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFF2A8458), new SKColor(0xFF11482E));
        // Rings on a triangular grid; 16 across and 14 between rows keeps the tile in whole pixels.
        const float R = 16f;
        // An exact triangular grid would need rows 16 * 0.866 = 13.86 apart.
        const float ROW = 14f;
        using var ring = Ink.Stroke(new SKColor(0x80BFF2D4), 1.3f);
        // Every second row is shifted by half a ring, so the pattern only repeats after two rows
        // and the tile must be 28 high.
        PatternTile.Fill(canvas, panel, R, 2 * ROW, tile =>
        {
            // Rows and columns run past the tile because a ring centred outside it can still cross
            // it: row -1, at y = -14, reaches down to y = 2.
            for (var row = -2; row <= 4; row++)
            {
                // In C# -1 % 2 is -1, not 0, so negative odd rows also take the shifted branch.
                var offset = row % 2 == 0 ? 0f : R / 2f;
                for (var col = -2; col <= 2; col++)
                {
                    tile.DrawCircle((col * R) + offset, row * ROW, R, ring);
                }
            }
        });

        CardBackPainter.Border(canvas, panel, 6, new SKColor(0xFFE4F7EC), 2f);
        Medallion(canvas, panel, new SKColor(0xFF1B6640), new SKColor(0xFFE4F7EC));
    }

    /// <summary>An oval in the middle with the four suits in a cross, as on traditional backs.</summary>
    private static void Medallion(SKCanvas canvas, SKRect panel, SKColor fill, SKColor ink)
    {
        var centre = new SKPoint(panel.MidX, panel.MidY);
        var oval = new SKRect(centre.X - 46, centre.Y - 62, centre.X + 46, centre.Y + 62);
        using (var body = Ink.Fill(fill))
        {
            canvas.DrawOval(oval, body);
        }

        using (var rim = Ink.Stroke(ink, 2.2f))
        {
            canvas.DrawOval(oval, rim);
        }

        // Shrinks the same rectangle in place, so the body and rim must already be drawn; the
        // inner line is then 82 x 114 inside the 92 x 124 oval.
        oval.Inflate(-5, -5);
        using (var inner = Ink.Stroke(ink.WithAlpha(150), 1f))
        {
            canvas.DrawOval(oval, inner);
        }

        SuitPaths.Draw(canvas, ArtSuit.Spades, new SKPoint(centre.X, centre.Y - 30), 24, ink);
        SuitPaths.Draw(canvas, ArtSuit.Hearts, new SKPoint(centre.X, centre.Y + 30), 24, ink);
        SuitPaths.Draw(canvas, ArtSuit.Clubs, new SKPoint(centre.X - 22, centre.Y), 24, ink);
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, new SKPoint(centre.X + 22, centre.Y), 24, ink);
    }
}
