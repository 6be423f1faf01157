using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Hair and beards of the court figures, in the picture's 180 x 240 space (head centred at 90, 104).</summary>
internal static class CourtHair
{
    /// <summary>Hair that shows behind the head: the queen's long hair, the king's and jack's side locks.</summary>
    public static void DrawBack(SKCanvas canvas, FigureStyle style, CourtLook look)
    {
        using var path = new SKPathBuilder();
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

    public static void DrawKingBeard(SKCanvas canvas, FigureStyle style, SKColor color)
    {
        using (var beard = new SKPathBuilder())
        {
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

        using var moustache = new SKPathBuilder();
        moustache.MoveTo(73, 125);
        moustache.CubicTo(77, 115, 86, 114, 90, 118);
        moustache.CubicTo(94, 114, 103, 115, 107, 125);
        moustache.CubicTo(101, 121, 95, 121, 90, 122);
        moustache.CubicTo(85, 121, 79, 121, 73, 125);
        moustache.Close();
        style.Shape(canvas, moustache, color);
    }

    /// <summary>The hair over the forehead; <paramref name="hairline"/> is its lowest point at the centre.</summary>
    public static void DrawFringe(SKCanvas canvas, FigureStyle style, SKColor color, float hairline)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(62, 106);
        path.CubicTo(57, 78, 71, 66, 90, 66);
        path.CubicTo(109, 66, 123, 78, 118, 106);
        path.CubicTo(113, 92, 104, hairline + 2, 94, hairline);
        path.CubicTo(82, hairline + 6, 68, 90, 62, 106);
        path.Close();
        style.Shape(canvas, path, color);
    }
}
