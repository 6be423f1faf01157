/*
 * Builds a suit outline in fixed 100-unit coordinates, merges its overlaps, then scales and moves
 * it into the caller's box. The shape methods only append contours to the builder they are given.
 * Create returns a new path that the caller owns and must dispose, as Draw does.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Suit symbols as vector paths (the bundled font has no suit glyphs), drawn in a 100-unit box.</summary>
internal static class SuitPaths
{
    /// <summary>The suit's path scaled to fit <paramref name="box"/>, centred, keeping its proportions.</summary>
    public static SKPath Create(ArtSuit suit, SKRect box)
    {
        var path = Create(suit);
        // Measures the curves themselves, not their control points, so the visible shape fills the
        // box. The diamond is 72 by 96 units: in a 120 px square the scale is min(1.67, 1.25) =
        // 1.25, giving 90 by 120.
        var bounds = path.TightBounds;
        var scale = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        // The order matters: the shape's centre goes to the origin, is scaled there, then moves to
        // the box's centre. Scaling first would shift the centre as well.
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY));
        path.Transform(matrix);
        return path;
    }

    /// <summary>Draws a suit mark of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static void Draw(SKCanvas canvas, ArtSuit suit, SKPoint centre, float size, SKColor color)
    {
        using var path = Create(suit, SKRect.Create(centre.X - (size / 2f), centre.Y - (size / 2f), size, size));
        using var paint = Ink.Fill(color);
        canvas.DrawPath(path, paint);
    }

    private static SKPath Create(ArtSuit suit)
    {
        using var builder = new SKPathBuilder();
        switch (suit)
        {
            case ArtSuit.Hearts:
                Heart(builder);
                break;
            case ArtSuit.Diamonds:
                Diamond(builder);
                break;
            case ArtSuit.Spades:
                Spade(builder);
                break;
            // Clubs, and any value not named above, end up here.
            default:
                Club(builder);
                break;
        }

        // The club is overlapping circles: simplify to one outline, so a stroke traces only the silhouette.
        var raw = builder.Detach();
        var simple = raw.Simplify();
        // Simplify gives null when it fails; the unmerged outline is then returned, so the suit
        // can still be drawn.
        if (simple is null)
        {
            return raw;
        }

        raw.Dispose();
        return simple;
    }

    private static void Heart(SKPathBuilder p)
    {
        // From the bottom tip up the left side, through the notch at (50, 23), and back down the
        // right. Mirrored x values add up to 100, so change both sides together.
        p.MoveTo(50, 94);
        p.CubicTo(44, 82, 4, 62, 4, 33);
        p.CubicTo(4, 15, 16, 5, 29, 5);
        p.CubicTo(40, 5, 47, 12, 50, 23);
        p.CubicTo(53, 12, 60, 5, 71, 5);
        p.CubicTo(84, 5, 96, 15, 96, 33);
        p.CubicTo(96, 62, 56, 82, 50, 94);
        p.Close();
    }

    private static void Diamond(SKPathBuilder p)
    {
        p.MoveTo(50, 2);
        p.QuadTo(64, 32, 86, 50);
        p.QuadTo(64, 68, 50, 98);
        p.QuadTo(36, 68, 14, 50);
        p.QuadTo(36, 32, 50, 2);
        p.Close();
    }

    private static void Spade(SKPathBuilder p)
    {
        p.MoveTo(50, 3);
        p.CubicTo(56, 17, 96, 36, 96, 61);
        p.CubicTo(96, 76, 85, 84, 73, 84);
        p.CubicTo(63, 84, 56, 79, 53, 73);
        p.CubicTo(54, 84, 59, 92, 70, 97);
        p.LineTo(30, 97);
        p.CubicTo(41, 92, 46, 84, 47, 73);
        p.CubicTo(44, 79, 37, 84, 27, 84);
        p.CubicTo(15, 84, 4, 76, 4, 61);
        p.CubicTo(4, 36, 44, 17, 50, 3);
        p.Close();
    }

    private static void Club(SKPathBuilder p)
    {
        // The lower lobes end at x 47.5 and start again at 52.5; the small middle circle bridges
        // that gap. All contours run clockwise, so overlaps fill instead of cancelling out.
        p.AddCircle(50, 26, 21.5f, SKPathDirection.Clockwise);
        p.AddCircle(26, 57, 21.5f, SKPathDirection.Clockwise);
        p.AddCircle(74, 57, 21.5f, SKPathDirection.Clockwise);
        p.AddCircle(50, 50, 12f, SKPathDirection.Clockwise);
        p.MoveTo(46.5f, 58);
        p.LineTo(53.5f, 58);
        p.CubicTo(54, 78, 59, 90, 70, 97);
        p.LineTo(30, 97);
        p.CubicTo(41, 90, 46, 78, 46.5f, 58);
        p.Close();
    }
}
