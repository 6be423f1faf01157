/*
 * Paints the joker figure from back to front: halo, sparkles, doublet, ruff, curls, head and hat,
 * each overlapping what came before, so the order of calls in Draw is part of the picture. The
 * helpers share one set of fixed coordinates with the axis at x 95, under a scale that Draw sets
 * and restores. Draw also picks the two colours from the design and the red flag and hands them
 * down.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The jester (190 x 250): a three-pointed belled hat, a ruff and a harlequin doublet in two colours.</summary>
internal static class JokerPainter
{
    public const int WIDTH = 190;
    public const int HEIGHT = 250;
    private const float FIGURE_SCALE = 0.84f;

    private static readonly SKColor _skin = new(0xFFF6DCC4);
    private static readonly SKColor _ruff = new(0xFFFBF8F1);

    public static void Draw(SKCanvas canvas, CardDesign design, bool red)
    {
        var style = new FigureStyle(design.Classic, design.Outline);
        var primary = red ? design.Hearts : design.Spades;
        var secondary = red ? design.Gold : new SKColor(0xFFBFC5CF);

        // Drawn a little smaller than the canvas, so the stacked JOKER columns beside it keep clear of the bells.
        canvas.Save();
        // The pivot lies on the figure's axis, so the figure stays centred while it shrinks: the
        // left bell's outer edge at x 8 lands near 22.
        canvas.Scale(FIGURE_SCALE, FIGURE_SCALE, WIDTH / 2f, 130);

        // Both stops share one hue, and the outer one reaches zero alpha exactly at the circle's
        // radius, so the halo fades out without a visible edge.
        using (var halo = Ink.Fill(Ink.Radial(new SKPoint(95, 128), 96, primary.WithAlpha(46), primary.WithAlpha(0))))
        {
            canvas.DrawCircle(95, 128, 96, halo);
        }

        DrawSparkles(canvas, secondary);
        DrawDoublet(canvas, style, primary, secondary);
        DrawRuff(canvas, style, secondary);

        // Curls peeking out under the hat at both temples.
        using (var curls = new SKPathBuilder())
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Offsets of 33 and 36 on either side of the axis mirror the curls, and one
                // builder lets the style shape all four in a single call. The head is drawn
                // afterwards and so lies over them.
                curls.AddCircle(95 + (side * 33), 118, 8);
                curls.AddCircle(95 + (side * 36), 130, 7);
            }

            style.Shape(canvas, curls, new SKColor(0xFF8A4B2A));
        }

        canvas.Save();
        // Puts HeadPainter's origin at (95, 142). Its scale multiplies with the figure's, 1.22 x
        // 0.84 or about 1.02, and the inner Restore brings back figure coordinates for the hat.
        canvas.Translate(95, 142);
        canvas.Scale(1.22f);
        HeadPainter.Draw(canvas, style, _skin, new SKColor(0xFF5A3A2A), Mouth.Grin);
        canvas.Restore();

        DrawHat(canvas, style, primary, secondary);
        canvas.Restore();
    }

    private static void DrawDoublet(SKCanvas canvas, FigureStyle style, SKColor primary, SKColor secondary)
    {
        using var body = new SKPathBuilder();
        // The hem runs down to 290 because the whole figure is scaled: 250 would land at about 231
        // and leave a gap at the bottom, while 290 lands at about 264, past the canvas edge.
        body.MoveTo(16, 290);
        body.LineTo(18, 250);
        body.CubicTo(20, 216, 50, 196, 95, 194);
        body.CubicTo(140, 196, 170, 216, 172, 250);
        body.LineTo(174, 290);
        body.Close();

        // Harlequin halves: the left in one colour, the right in the other.
        canvas.Save();
        // The same silhouette is shaped twice under clips that meet at x 95, so both halves share
        // one outer curve. The clips reach well beyond the body at the sides, which keeps them off
        // its edges.
        canvas.ClipRect(new SKRect(-40, 0, 95, 300));
        style.Shape(canvas, body, primary);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new SKRect(95, 0, WIDTH + 40, 300));
        style.Shape(canvas, body, secondary);
        canvas.Restore();

        // Each diamond takes the colour of the opposite half, or it would vanish into its
        // background.
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, new SKPoint(62, 232), 16, secondary);
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, new SKPoint(128, 232), 16, primary);
    }

    private static void DrawRuff(SKCanvas canvas, FigureStyle style, SKColor secondary)
    {
        // One scalloped silhouette (an ellipse ringed with small lobes), then pleats drawn across it.
        const int LOBES = 20;
        var centre = new SKPoint(95, 194);
        using var ruff = new SKPathBuilder();
        ruff.AddOval(new SKRect(centre.X - 62, centre.Y - 18, centre.X + 62, centre.Y + 18));
        for (var i = 0; i < LOBES; i++)
        {
            var angle = MathF.Tau * i / LOBES;
            ruff.AddCircle(centre.X + (62 * MathF.Cos(angle)), centre.Y + (18 * MathF.Sin(angle)), 7.5f);
        }

        // Simplify merges the overlapping ovals into one contour, so the style gets no inner
        // edges. It can return null on failure, and the fallback is a copy because both variables
        // are disposed separately.
        using (var raw = ruff.Detach())
        using (var outline = raw.Simplify() ?? new SKPath(raw))
        {
            style.Shape(canvas, outline, _ruff);
        }

        using var pleat = Ink.Stroke(Ink.Darker(secondary, 0.1f).WithAlpha(200), 1.6f);
        for (var i = 0; i < LOBES; i++)
        {
            // The half step puts the pleats at 9, 27, 45 degrees and so on, between the lobes at
            // 0, 18, 36.
            var angle = MathF.Tau * (i + 0.5f) / LOBES;
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            canvas.DrawLine(centre.X + (40 * cos), centre.Y + (11 * sin), centre.X + (66 * cos), centre.Y + (21 * sin), pleat);
        }
    }

    /// <summary>
    /// Later pieces cover earlier ones: the middle point lies over the side points, and the band
    /// hides the bases of all three.
    /// </summary>
    private static void DrawHat(SKCanvas canvas, FigureStyle style, SKColor primary, SKColor secondary)
    {
        using (var left = new SKPathBuilder())
        {
            left.MoveTo(58, 106);
            left.CubicTo(44, 86, 30, 72, 16, 58);
            left.CubicTo(40, 56, 66, 70, 86, 94);
            left.Close();
            style.Shape(canvas, left, primary);
        }

        using (var right = new SKPathBuilder())
        {
            right.MoveTo(132, 106);
            right.CubicTo(146, 86, 160, 72, 174, 58);
            right.CubicTo(150, 56, 124, 70, 104, 94);
            right.Close();
            style.Shape(canvas, right, primary);
        }

        using (var middle = new SKPathBuilder())
        {
            middle.MoveTo(74, 100);
            middle.CubicTo(78, 62, 86, 38, 95, 18);
            middle.CubicTo(104, 38, 112, 62, 116, 100);
            middle.Close();
            style.Shape(canvas, middle, secondary);
        }

        using (var band = new SKPathBuilder())
        {
            band.MoveTo(54, 104);
            band.CubicTo(70, 88, 120, 88, 136, 104);
            band.LineTo(136, 114);
            band.CubicTo(120, 100, 70, 100, 54, 114);
            band.Close();
            style.Shape(canvas, band, Ink.Darker(secondary, 0.15f));
        }

        // These repeat the tips of the three points drawn above and must move with them, or the
        // bells come loose from the hat.
        foreach (var tip in new[] { new SKPoint(16, 58), new SKPoint(95, 18), new SKPoint(174, 58) })
        {
            DrawBell(canvas, style, tip, secondary);
        }
    }

    private static void DrawBell(SKCanvas canvas, FigureStyle style, SKPoint centre, SKColor color)
    {
        style.Oval(canvas, new SKRect(centre.X - 8, centre.Y - 8, centre.X + 8, centre.Y + 8), Ink.Lighter(color, 0.2f));
        using var slot = Ink.Stroke(Ink.Darker(color, 0.5f), 1.8f);
        canvas.DrawLine(centre.X - 4, centre.Y + 3, centre.X + 4, centre.Y + 3, slot);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(190));
        canvas.DrawCircle(centre.X - 3, centre.Y - 3, 2.2f, shine);
    }

    private static void DrawSparkles(SKCanvas canvas, SKColor color)
    {
        using var paint = Ink.Fill(color.WithAlpha(200));
        foreach (var (x, y, r) in new[] { (30f, 120f, 7f), (160f, 128f, 6f), (42f, 22f, 5f), (150f, 20f, 5.5f) })
        {
            Ink.Sparkle(canvas, new SKPoint(x, y), r, paint);
        }
    }
}
