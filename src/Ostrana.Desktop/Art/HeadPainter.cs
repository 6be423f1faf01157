/*
 * Paints a face from back to front around the origin: ears, head, blush, eyes, brows, nose and
 * mouth. The caller's matrix gives place and size, and its arguments give skin, brow colour and
 * mouth. Ears, head and line work go through FigureStyle and vary with the design, while blush,
 * eyes, lips and the grin are painted directly and do not.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// One face for every figure (court cards, jesters, avatars), drawn around (0, 0) in a head
/// 54 wide and 66 tall; callers place and scale it with the canvas matrix.
/// </summary>
internal static class HeadPainter
{
    /// <summary>
    /// Callers can use these to fit things to the face: centred at (90, 104), the head spans x 63
    /// to 117 and y 71 to 137.
    /// </summary>
    public const float HALF_WIDTH = 27f;
    public const float HALF_HEIGHT = 33f;

    private static readonly SKColor _eye = new(0xFF2B2220);
    private static readonly SKColor _lips = new(0xFFC4474E);

    public static void Draw(SKCanvas canvas, FigureStyle style, SKColor skin, SKColor brows, Mouth mouth)
    {
        var shade = Ink.Darker(skin, 0.12f);
        // The ears are centred on the sides of the head and drawn first, so the face covers their
        // inner halves and 5 units stick out.
        style.Oval(canvas, SKRect.Create(-HALF_WIDTH - 5, -6, 10, 16), shade);
        style.Oval(canvas, SKRect.Create(HALF_WIDTH - 5, -6, 10, 16), shade);
        style.Oval(canvas, new SKRect(-HALF_WIDTH, -HALF_HEIGHT, HALF_WIDTH, HALF_HEIGHT), skin);

        using (var blush = Ink.Fill(new SKColor(0x55F0707A)))
        {
            canvas.DrawCircle(-15, 11, 6, blush);
            canvas.DrawCircle(15, 11, 6, blush);
        }

        using (var eye = Ink.Fill(_eye))
        {
            canvas.DrawOval(-11, -2, 3.2f, 3.8f, eye);
            canvas.DrawOval(11, -2, 3.2f, 3.8f, eye);
        }

        using (var glint = Ink.Fill(SKColors.White))
        {
            // Both glints are shifted to the same side, 1 right and 1.3 up from the eye's centre,
            // as from a single light; they are not mirrored.
            canvas.DrawCircle(-10, -3.3f, 1.1f, glint);
            canvas.DrawCircle(12, -3.3f, 1.1f, glint);
        }

        using (var brow = new SKPathBuilder())
        {
            // The second MoveTo lifts the pen, so one path holds both brows without a line between
            // them.
            brow.MoveTo(-17, -10);
            brow.QuadTo(-11, -14, -5, -11);
            brow.MoveTo(5, -11);
            brow.QuadTo(11, -14, 17, -10);
            style.Line(canvas, brow, brows, 2.2f);
        }

        using (var nose = new SKPathBuilder())
        {
            nose.MoveTo(0.5f, 1);
            nose.QuadTo(-3, 9, -2, 11);
            nose.QuadTo(0, 12.5f, 2.5f, 11.5f);
            style.Line(canvas, nose, Ink.Darker(skin, 0.3f), 1.4f);
        }

        DrawMouth(canvas, style, mouth);
    }

    private static void DrawMouth(SKCanvas canvas, FigureStyle style, Mouth mouth)
    {
        using var path = new SKPathBuilder();
        switch (mouth)
        {
            case Mouth.Lips:
                path.MoveTo(-7, 19);
                path.QuadTo(0, 15.5f, 7, 19);
                path.QuadTo(0, 24.5f, -7, 19);
                path.Close();
                using (var lips = Ink.Fill(_lips))
                {
                    Ink.Draw(canvas, path, lips);
                }

                break;
            case Mouth.Grin:
                path.MoveTo(-12, 15);
                path.QuadTo(0, 19, 12, 15);
                path.QuadTo(0, 31, -12, 15);
                path.Close();
                // The snapshot is needed because the same outline is first filled and then used as
                // a clip.
                using (var open = path.Snapshot())
                using (var inside = Ink.Fill(new SKColor(0xFF7A2430)))
                using (var teeth = Ink.Fill(SKColors.White))
                {
                    canvas.DrawPath(open, inside);
                    canvas.Save();
                    canvas.ClipPath(open, antialias: true);
                    // The clip cuts this rectangle to the shape of the mouth. In the middle the
                    // mouth spans y 17 to 23, so teeth show down to 19.5 and the dark inside
                    // below.
                    canvas.DrawRect(-12, 14, 24, 5.5f, teeth);
                    canvas.Restore();
                }

                break;
            // The smile, and any other value, is an open stroke and so has no filled lips.
            default:
                path.MoveTo(-8, 17.5f);
                path.QuadTo(0, 23.5f, 8, 17.5f);
                style.Line(canvas, path, _lips, 2.2f);
                break;
        }
    }
}
