/*
 * Draws the court figures' hats in picture coordinates, over the head and the front hair.
 * CourtPainter picks one by rank and suit: the crown for kings, the tiara for queens, the beret or
 * the cap for jacks. The methods work from back to front, so that later shapes hide the raw edges
 * of earlier ones, and stones, pearls and suit marks come last. The large shapes go through
 * FigureStyle and follow its shading, while jewels and pearls are painted straight on the canvas
 * and look the same in the classic and the flat design.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Crown, tiara and cap: the strongest cue for telling king, queen and jack apart.</summary>
internal static class CourtHeadwear
{
    public static void DrawCrown(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        var gold = look.Design.Gold;
        using (var points = new SKPathBuilder())
        {
            // The five upper tips are repeated in the list of pearls below, so a tip moved here
            // has to be moved there as well. The base at y 84 disappears behind the band, which
            // covers y 72 to 88 and is 3 units wider on either side.
            points.MoveTo(61, 84);
            points.LineTo(58, 46);
            points.LineTo(68, 64);
            points.LineTo(75, 38);
            points.LineTo(83, 60);
            points.LineTo(90, 28);
            points.LineTo(97, 60);
            points.LineTo(105, 38);
            points.LineTo(112, 64);
            points.LineTo(122, 46);
            points.LineTo(119, 84);
            points.Close();
            style.Shape(canvas, points, gold);
        }

        using (var band = new SKPathBuilder())
        {
            band.AddRoundRect(new SKRect(58, 72, 122, 88), 3, 3);
            style.Shape(canvas, band, Ink.Darker(gold, 0.08f));
        }

        using (var pearl = Ink.Fill(new SKColor(0xFFFFF8E6)))
        {
            foreach (var (x, y) in new[] { (58f, 46f), (75f, 38f), (90f, 28f), (105f, 38f), (122f, 46f) })
            {
                canvas.DrawCircle(x, y, 3.4f, pearl);
            }
        }

        // The stones sit on the middle line of the band, y 80, halfway between 72 and 88.
        DrawJewel(canvas, new SKPoint(74, 80), 3.6f, look.Accent);
        DrawJewel(canvas, new SKPoint(90, 80), 4.6f, look.Design.SuitColor(look.Suit));
        DrawJewel(canvas, new SKPoint(106, 80), 3.6f, look.Accent);
    }

    public static void DrawTiara(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using (var tiara = new SKPathBuilder())
        {
            // The arched band and its three points are contours of one path and are shaded as one
            // piece. The pearls at the end of the method repeat the tips (90, 50), (72, 64) and
            // (108, 64).
            tiara.MoveTo(64, 86);
            tiara.CubicTo(72, 70, 108, 70, 116, 86);
            tiara.LineTo(111, 88);
            tiara.CubicTo(103, 78, 77, 78, 69, 88);
            tiara.Close();
            tiara.MoveTo(80, 77);
            tiara.LineTo(90, 50);
            tiara.LineTo(100, 77);
            tiara.Close();
            tiara.MoveTo(69, 84);
            tiara.LineTo(72, 64);
            tiara.LineTo(79, 79);
            tiara.Close();
            tiara.MoveTo(111, 84);
            tiara.LineTo(108, 64);
            tiara.LineTo(101, 79);
            tiara.Close();
            style.Shape(canvas, tiara, look.Design.Gold);
        }

        DrawJewel(canvas, new SKPoint(90, 68), 4.4f, look.Design.SuitColor(look.Suit));
        using var pearl = Ink.Fill(new SKColor(0xFFFFF8E6));
        canvas.DrawCircle(90, 50, 3f, pearl);
        canvas.DrawCircle(72, 64, 2.4f, pearl);
        canvas.DrawCircle(108, 64, 2.4f, pearl);
    }

    public static void DrawCap(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using (var feather = new SKPathBuilder())
        {
            // The feather and its spine come before the cap, whose right side then covers their
            // lower ends near (113, 86).
            feather.MoveTo(110, 84);
            feather.CubicTo(120, 60, 138, 42, 160, 28);
            feather.CubicTo(154, 52, 138, 72, 116, 88);
            feather.Close();
            style.Shape(canvas, feather, Ink.Lighter(look.Accent, 0.35f));
        }

        using (var spine = new SKPathBuilder())
        {
            spine.MoveTo(113, 86);
            spine.CubicTo(126, 66, 142, 46, 160, 28);
            style.Line(canvas, spine, Ink.Darker(look.Accent, 0.2f), 1.2f);
        }

        using (var cap = new SKPathBuilder())
        {
            cap.MoveTo(54, 90);
            cap.CubicTo(48, 64, 72, 50, 96, 52);
            cap.CubicTo(120, 54, 134, 68, 128, 90);
            cap.Close();
            style.Shape(canvas, cap, look.Robe);
        }

        using (var band = new SKPathBuilder())
        {
            // The cap closes with a straight line at y 90. The curved band runs from 82–92 at its
            // ends to 88–98 in the middle, so it hides that line nearly from end to end.
            band.MoveTo(56, 82);
            band.CubicTo(76, 90, 106, 90, 126, 82);
            band.LineTo(126, 92);
            band.CubicTo(106, 100, 76, 100, 56, 92);
            band.Close();
            style.Shape(canvas, band, look.Design.Gold);
        }

        // The mark is white because the cap has the robe colour, which CourtLook.For takes from
        // the suit in most cases; a mark in the suit colour would vanish on it.
        SuitPaths.Draw(canvas, look.Suit, new SKPoint(91, 70), 14, SKColors.White.WithAlpha(235));
    }

    /// <summary>A soft beret worn aslant, with a brooch of the suit.</summary>
    public static void DrawBeret(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using (var beret = new SKPathBuilder())
        {
            beret.MoveTo(52, 86);
            beret.CubicTo(44, 62, 80, 46, 112, 52);
            beret.CubicTo(138, 56, 146, 74, 130, 86);
            beret.CubicTo(106, 80, 78, 80, 52, 86);
            beret.Close();
            style.Shape(canvas, beret, look.Accent);
        }

        // Follows the beret's lower edge and covers it, bowing upwards where the cap's band bows
        // down.
        using (var band = new SKPathBuilder())
        {
            band.MoveTo(56, 84);
            band.CubicTo(78, 78, 106, 78, 128, 84);
            band.LineTo(128, 90);
            band.CubicTo(106, 84, 78, 84, 56, 90);
            band.Close();
            style.Shape(canvas, band, look.Robe);
        }

        // The stone serves as a gold ground for the suit mark, which shares its centre and must be
        // drawn after it.
        DrawJewel(canvas, new SKPoint(114, 66), 5f, look.Design.Gold);
        SuitPaths.Draw(canvas, look.Suit, new SKPoint(114, 66), 6, look.Design.SuitColor(look.Suit));
    }

    /// <summary>
    /// The shine is shifted up and left by 0.35 of the radius and is as large as that shift. For a
    /// radius of 4 it lies 1.4 away on both axes and reaches about 3.4 from the centre, so it stays
    /// inside the stone.
    /// </summary>
    private static void DrawJewel(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var stone = Ink.Fill(color);
        canvas.DrawCircle(centre, radius, stone);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(170));
        canvas.DrawCircle(centre.X - (radius * 0.35f), centre.Y - (radius * 0.35f), radius * 0.35f, shine);
    }
}
