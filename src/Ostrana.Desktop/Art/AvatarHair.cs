/*
 * Builds hair, facial hair and glasses as vector paths around a head centred near the origin, with
 * y growing downwards, so negative y is towards the crown. A portrait needs DrawBack before the
 * head is painted and DrawFront after it, both choosing their outline from the look's hair style.
 * The beard, moustache and glasses methods test no flags of the look, so the caller decides
 * whether to call them. All but the glasses hand one finished path to the figure style, which
 * paints it.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Avatar hair, in the head's own space (see <see cref="HeadPainter"/>): what lies behind the head and what lies over it.</summary>
internal static class AvatarHair
{
    public static void DrawBack(SKCanvas canvas, FigureStyle style, AvatarLook look)
    {
        using var path = new SKPathBuilder();
        switch (look.Style)
        {
            case HairStyle.Long:
                path.MoveTo(0, -42);
                path.CubicTo(36, -42, 40, -10, 38, 20);
                path.CubicTo(37, 40, 42, 52, 46, 62);
                path.LineTo(-46, 62);
                path.CubicTo(-42, 52, -37, 40, -38, 20);
                path.CubicTo(-40, -10, -36, -42, 0, -42);
                path.Close();
                break;
            case HairStyle.Bob:
                path.MoveTo(0, -42);
                path.CubicTo(38, -42, 40, -6, 38, 28);
                path.LineTo(-38, 28);
                path.CubicTo(-40, -6, -38, -42, 0, -42);
                path.Close();
                break;
            // Only the upper part of the bun shows: the circle spans y -55 to -29, and the front
            // cap, which reaches up to -41, is drawn over its lower part.
            case HairStyle.Bun:
                path.AddCircle(0, -42, 13);
                break;
            case HairStyle.Bald:
                // What is left of the hair: a band round the back of the head, seen beside the ears.
                path.AddOval(new SKRect(-31, -16, 31, 10));
                break;
            case HairStyle.Ponytail:
                path.MoveTo(22, -26);
                path.CubicTo(46, -24, 50, 6, 40, 34);
                path.CubicTo(36, 16, 32, 0, 20, -12);
                path.Close();
                break;
            case HairStyle.Curly:
                // Eleven circles follow an arc over the head from about 184 to 356 degrees, which
                // is the upper half because y grows downwards. At i = 5 the angle is 270 degrees
                // and the centre is (0, -38). Neighbouring centres are about 10 units apart
                // against a radius of 12, so the curls merge without gaps.
                for (var i = 0; i < 11; i++)
                {
                    var angle = MathF.PI * (1.02f + (0.96f * i / 10f));
                    path.AddCircle(34 * MathF.Cos(angle), (34 * MathF.Sin(angle)) - 4, 12);
                }

                break;
            // Short and spiky hair have nothing behind the head, so no shape is painted.
            default:
                return;
        }

        style.Shape(canvas, path, look.Hair);
    }

    public static void DrawFront(SKCanvas canvas, FigureStyle style, AvatarLook look)
    {
        using var path = new SKPathBuilder();
        switch (look.Style)
        {
            case HairStyle.Bald:
                return;
            // The line zigzags between tips and notches from left to right, then returns along a
            // hairline that peaks at y -20 to leave the forehead bare.
            case HairStyle.Spiky:
                path.MoveTo(-28, 0);
                path.CubicTo(-30, -18, -26, -30, -22, -34);
                path.LineTo(-24, -46);
                path.LineTo(-12, -38);
                path.LineTo(-8, -50);
                path.LineTo(2, -40);
                path.LineTo(10, -52);
                path.LineTo(14, -38);
                path.LineTo(26, -44);
                path.LineTo(24, -30);
                path.CubicTo(28, -24, 30, -14, 28, 0);
                path.CubicTo(24, -14, 12, -20, 0, -20);
                path.CubicTo(-12, -20, -24, -14, -28, 0);
                path.Close();
                break;
            case HairStyle.Bob:
                path.MoveTo(-29, 6);
                path.CubicTo(-32, -26, -16, -40, 0, -40);
                path.CubicTo(16, -40, 32, -26, 29, 6);
                path.LineTo(24, -14);
                path.LineTo(-24, -14);
                path.Close();
                break;
            case HairStyle.Curly:
                // Seven overlapping curls run from x -24 to 24 and follow the crown: the middle
                // one is centred at y -34, the outer ones at about -30.
                for (var i = 0; i < 7; i++)
                {
                    var x = -24 + (i * 8);
                    path.AddCircle(x, -28 - (6 * MathF.Cos((x / 24f) * 1.2f)), 8);
                }

                break;
            default:
                // Short, long, bun and ponytail share a side-parted cap.
                path.MoveTo(-28, 2);
                path.CubicTo(-32, -28, -16, -41, 2, -41);
                path.CubicTo(20, -41, 32, -28, 28, 2);
                path.CubicTo(26, -12, 20, -20, 8, -22);
                path.CubicTo(-4, -18, -18, -18, -28, 2);
                path.Close();
                break;
        }

        style.Shape(canvas, path, look.Hair);
    }

    /// <summary>
    /// Two separate outlines share one path, so the style paints them together. The first is a
    /// crescent from ear to ear, 15 units deep at the chin (y 27 to 42); the second is a thin strip
    /// above the mouth, which stays uncovered between them.
    /// </summary>
    public static void DrawBeard(SKCanvas canvas, FigureStyle style, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(-27, 4);
        path.CubicTo(-27, 30, -12, 42, 0, 42);
        path.CubicTo(12, 42, 27, 30, 27, 4);
        path.CubicTo(22, 20, 12, 27, 0, 27);
        path.CubicTo(-12, 27, -22, 20, -27, 4);
        path.Close();
        path.MoveTo(-11, 15);
        path.CubicTo(-6, 11, 6, 11, 11, 15);
        path.CubicTo(6, 14, -6, 14, -11, 15);
        path.Close();
        style.Shape(canvas, path, color);
    }

    /// <summary>
    /// The right half is mirrored on the left: keep both in step when changing a point. The shape
    /// is 3 units deep at the middle and tapers to points at x -14 and 14.
    /// </summary>
    public static void DrawMustache(SKCanvas canvas, FigureStyle style, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, 13);
        path.CubicTo(5, 11, 11, 11, 14, 16);
        path.CubicTo(9, 15.5f, 5, 16.5f, 0, 16);
        path.CubicTo(-5, 16.5f, -9, 15.5f, -14, 16);
        path.CubicTo(-11, 11, -5, 11, 0, 13);
        path.Close();
        style.Shape(canvas, path, color);
    }

    public static void DrawGlasses(SKCanvas canvas)
    {
        using var frame = Ink.Stroke(new SKColor(0xFF2A2A33), 2.2f);
        canvas.DrawCircle(-11, -2, 8.5f, frame);
        canvas.DrawCircle(11, -2, 8.5f, frame);
        // The bridge ends where the rims come closest, since 11 - 8.5 = 2.5.
        canvas.DrawLine(-2.5f, -3, 2.5f, -3, frame);
        // An alpha of 50 out of 255 tints the lenses by about a fifth, so the eyes stay visible
        // through them.
        using var lens = Ink.Fill(SKColors.White.WithAlpha(50));
        canvas.DrawCircle(-11, -2, 7.5f, lens);
        canvas.DrawCircle(11, -2, 7.5f, lens);
    }
}
