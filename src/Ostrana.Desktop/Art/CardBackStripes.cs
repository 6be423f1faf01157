/*
 * Draws one card back by tiling diagonal stripes over a gradient field, then adding two border
 * lines and a filled lozenge that holds the spade. The lozenge is opaque and comes after the
 * stripes, so the spade sits on a plain ground.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>A navy back with gold pinstripes on the diagonal and a gold spade in a lozenge.</summary>
internal static class CardBackStripes
{
    private static readonly SKColor _gold = new(0xFFE2BE6A);

    public static void Draw(SKCanvas canvas, SKRect panel)
    {
        CardBackPainter.Field(canvas, panel, new SKColor(0xFF25355E), new SKColor(0xFF111A33));
        const float STEP = 12f;
        using var stripe = Ink.Stroke(_gold.WithAlpha(90), 1.4f);
        PatternTile.Fill(canvas, panel, STEP, STEP, tile =>
        {
            // One diagonal and its neighbours' ends, so the stripes join across tiles.
            for (var k = -1; k <= 1; k++)
            {
                tile.DrawLine(k * STEP, STEP, (k + 1) * STEP, 0, stripe);
            }
        });

        CardBackPainter.Border(canvas, panel, 6, _gold, 2f);
        CardBackPainter.Border(canvas, panel, 10, _gold.WithAlpha(140), 1f);
        var centre = new SKPoint(panel.MidX, panel.MidY);
        using (var lozenge = new SKPathBuilder())
        {
            lozenge.MoveTo(centre.X, centre.Y - 64);
            lozenge.LineTo(centre.X + 44, centre.Y);
            lozenge.LineTo(centre.X, centre.Y + 64);
            lozenge.LineTo(centre.X - 44, centre.Y);
            lozenge.Close();
            using var fill = Ink.Fill(new SKColor(0xFF17224A));
            Ink.Draw(canvas, lozenge, fill);
            // Stroked after the fill, which would otherwise cover the inner half of the line.
            using var rim = Ink.Stroke(_gold, 2.2f);
            Ink.Draw(canvas, lozenge, rim);
        }

        SuitPaths.Draw(canvas, ArtSuit.Spades, centre, 44, _gold);
    }
}
