/*
 * Builds hair and beard outlines in fixed picture coordinates and hands them to FigureStyle, which
 * fills them in the manner of the design. DrawBack has to run before the body and the head,
 * because it relies on them to cover its inner parts; the other drawing methods lay hair over a
 * finished face. Both beard methods end by calling DrawMoustache, which the jack of spades uses
 * without a beard. Nothing is stored between calls, so the picture depends on the arguments and on
 * the order in which CourtPainter makes the calls.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Hair and beards of the court figures, in the picture's 180 x 240 space (head centred at 90, 104).</summary>
internal static class CourtHair
{
    /// <summary>Hair that shows behind the head: the queen's long hair, the king's and jack's side locks.</summary>
    public static void DrawBack(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using var path = new SKPathBuilder();
        if (look.Rank == CourtRank.Queen && HasBun(look.Suit))
        {
            // Hair worn up: a bun above the tiara and short locks at the ears.
            path.AddOval(SKRect.Create(68, 34, 44, 36));
            path.MoveTo(62, 80);
            path.CubicTo(50, 96, 52, 122, 62, 132);
            path.LineTo(68, 100);
            path.Close();
            path.MoveTo(118, 80);
            path.CubicTo(130, 96, 128, 122, 118, 132);
            path.LineTo(112, 100);
            path.Close();
            // The bun and both locks are contours of one path, so the classic shading runs once
            // over their common bounds, light at the bun and dark at the tips of the locks.
            style.Shape(canvas, path, look.Hair);
            return;
        }

        if (look.Rank == CourtRank.Queen)
        {
            path.MoveTo(90, 62);
            path.CubicTo(124, 62, 134, 88, 131, 114);
            path.CubicTo(129, 136, 138, 154, 150, 170);
            path.CubicTo(130, 178, 112, 168, 108, 150);
            path.LineTo(72, 150);
            path.CubicTo(68, 168, 50, 178, 30, 170);
            path.CubicTo(42, 154, 51, 136, 49, 114);
            path.CubicTo(46, 88, 56, 62, 90, 62);
            path.Close();
            style.Shape(canvas, path, look.Hair);
            return;
        }

        var color = look.Rank == CourtRank.King ? look.Beard : look.Hair;
        // The drop is the y of a lock's tip and also pulls its curve, whose second control point
        // lies 10 higher: 112 for a king, 98 for a jack.
        var drop = look.Rank == CourtRank.King ? 122f : 108f;
        path.MoveTo(64, 76);
        path.CubicTo(52, 84, 52, drop - 10, 60, drop);
        path.LineTo(66, 96);
        path.Close();
        path.MoveTo(116, 76);
        path.CubicTo(128, 84, 128, drop - 10, 120, drop);
        path.LineTo(114, 96);
        path.Close();
        style.Shape(canvas, path, color);
    }

    public static bool HasBun(ArtSuit suit) => suit is ArtSuit.Hearts or ArtSuit.Diamonds;

    /// <summary>A trimmed chin beard, the other kings' alternative to the full one.</summary>
    public static void DrawShortBeard(SKCanvas canvas, FigureStyle style, SKColor color, bool forked)
    {
        using (var beard = new SKPathBuilder())
        {
            beard.MoveTo(70, 118);
            beard.CubicTo(72, 134, 80, 140, 84, 142);
            // Both branches start at (84, 142), and the curve after them picks up wherever they
            // end. The fork has tips at y 160 beside a notch at 146; the plain chin dips to about
            // 146.5.
            if (forked)
            {
                beard.LineTo(80, 160);
                beard.LineTo(90, 146);
                beard.LineTo(100, 160);
            }
            else
            {
                beard.CubicTo(86, 148, 94, 148, 96, 142);
            }

            beard.CubicTo(100, 140, 108, 134, 110, 118);
            beard.CubicTo(104, 130, 96, 134, 90, 134);
            beard.CubicTo(84, 134, 76, 130, 70, 118);
            beard.Close();
            style.Shape(canvas, beard, color);
        }

        DrawMoustache(canvas, style, color);
    }

    /// <summary>
    /// Must follow the head and any beard, or they would cover it. With the head centred at y 104,
    /// its lower edge (y 122 in the middle) just overlaps the top of the lips.
    /// </summary>
    public static void DrawMoustache(SKCanvas canvas, FigureStyle style, SKColor color)
    {
        using var moustache = new SKPathBuilder();
        moustache.MoveTo(73, 125);
        moustache.CubicTo(77, 115, 86, 114, 90, 118);
        moustache.CubicTo(94, 114, 103, 115, 107, 125);
        moustache.CubicTo(101, 121, 95, 121, 90, 122);
        moustache.CubicTo(85, 121, 79, 121, 73, 125);
        moustache.Close();
        style.Shape(canvas, moustache, color);
    }

    public static void DrawKingBeard(SKCanvas canvas, FigureStyle style, SKColor color)
    {
        using (var beard = new SKPathBuilder())
        {
            // Starts at x 63 and turns back at 117, the widest points of the head (90 ± 27 at y
            // 104), so the beard meets the sides of the face. The inner edge stays below the mouth
            // at y 132.
            beard.MoveTo(63, 104);
            beard.CubicTo(61, 138, 76, 160, 90, 164);
            beard.CubicTo(104, 160, 119, 138, 117, 104);
            beard.CubicTo(113, 122, 104, 132, 90, 132);
            beard.CubicTo(76, 132, 67, 122, 63, 104);
            beard.Close();
            style.Shape(canvas, beard, color);
        }

        using (var curls = new SKPathBuilder())
        {
            curls.MoveTo(80, 142);
            curls.QuadTo(84, 150, 82, 156);
            curls.MoveTo(100, 142);
            curls.QuadTo(96, 150, 98, 156);
            curls.MoveTo(90, 140);
            curls.LineTo(90, 158);
            style.Line(canvas, curls, Ink.Darker(color, 0.25f), 1.2f);
        }

        DrawMoustache(canvas, style, color);
    }

    /// <summary>The hair over the forehead; <paramref name="hairline"/> is its lowest point at the centre.</summary>
    public static void DrawFringe(SKCanvas canvas, FigureStyle style, SKColor color, float hairline)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(62, 106);
        path.CubicTo(57, 78, 71, 66, 90, 66);
        path.CubicTo(109, 66, 123, 78, 118, 106);
        // The two lower curves meet at x 94, slightly right of centre, and the hairline moves
        // their control points too: 78 puts those at 80 and 84. It has to stay greater than 66,
        // the y of the top edge, or the outline would cross itself.
        path.CubicTo(113, 92, 104, hairline + 2, 94, hairline);
        path.CubicTo(82, hairline + 6, 68, 90, 62, 106);
        path.Close();
        style.Shape(canvas, path, color);
    }
}
