/*
 * Paints a portrait from an AvatarLook, working from the backdrop up to a white ring. Draw stacks
 * the layers back to front inside a circular clip: back hair, body, head, then the optional
 * details and the front hair. DrawBody works in plain canvas units, while the head, hair and
 * earrings use a head space that Draw sets up with a translate and a scale. Saves and restores
 * must stay paired, or later layers inherit the wrong transform or clip.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>A friendly flat portrait in a ringed circle (256 x 256).</summary>
internal static class AvatarPainter
{
    public const int SIZE = 256;
    private const float HEAD_Y = 114f;
    private const float HEAD_SCALE = 1.95f;

    public static void Draw(SKCanvas canvas, AvatarLook look)
    {
        const float C = SIZE / 2f;
        const float R = C - 4;
        var style = new FigureStyle(false, SKColors.Black);
        using (var back = Ink.Fill(Ink.Radial(new SKPoint(C, C * 0.8f), R * 1.2f, Ink.Lighter(look.Backdrop, 0.35f), look.Backdrop)))
        {
            canvas.DrawCircle(C, C, R, back);
        }

        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(C, C, R);
            using var circle = clip.Detach();
            canvas.Save();
            canvas.ClipPath(circle, antialias: true);
        }

        // Back hair goes down before the body so that the neck and shoulders cover it, which is
        // why the head transform is set up twice.
        canvas.Save();
        canvas.Translate(C, HEAD_Y);
        canvas.Scale(HEAD_SCALE);
        AvatarHair.DrawBack(canvas, style, look);
        canvas.Restore();

        DrawBody(canvas, style, look);

        canvas.Save();
        canvas.Translate(C, HEAD_Y);
        canvas.Scale(HEAD_SCALE);
        HeadPainter.Draw(canvas, style, look.Skin, Ink.Darker(look.Hair, 0.2f), look.Mouth);
        if (look.Beard)
        {
            AvatarHair.DrawBeard(canvas, style, look.Hair);
        }

        if (look.Mustache)
        {
            AvatarHair.DrawMustache(canvas, style, Ink.Darker(look.Hair, 0.3f));
        }

        if (look.Earrings)
        {
            DrawEarrings(canvas);
        }

        AvatarHair.DrawFront(canvas, style, look);
        if (look.Glasses)
        {
            AvatarHair.DrawGlasses(canvas);
        }

        canvas.Restore();
        // The first Restore ends the head transform and this one ends the circular clip. The ring
        // then spans radius 118 to 124, flush with the backdrop's edge.
        canvas.Restore();

        using var ring = Ink.Stroke(SKColors.White.WithAlpha(235), 6f);
        canvas.DrawCircle(C, C, R - 3, ring);
    }

    // Small gold drops under the ears, in the head's space.
    private static void DrawEarrings(SKCanvas canvas)
    {
        using var gold = Ink.Fill(new SKColor(0xFFF2C94C));
        using var rim = Ink.Stroke(new SKColor(0xFFB8862B), 1f);
        // Mirrored about the head's centre line; y = 13 lands at 114 + 13 * 1.95 = 139.35 on the
        // canvas.
        foreach (var x in new[] { -HeadPainter.HALF_WIDTH - 1, HeadPainter.HALF_WIDTH + 1 })
        {
            canvas.DrawCircle(x, 13, 3.2f, gold);
            canvas.DrawCircle(x, 13, 3.2f, rim);
        }
    }

    private static void DrawBody(SKCanvas canvas, FigureStyle style, AvatarLook look)
    {
        using (var neck = new SKPathBuilder())
        {
            neck.AddRect(new SKRect(107, 160, 149, 206));
            style.Shape(canvas, neck, Ink.Darker(look.Skin, 0.12f));
        }

        using (var shirt = new SKPathBuilder())
        {
            shirt.MoveTo(26, 256);
            shirt.CubicTo(30, 212, 72, 196, 128, 194);
            shirt.CubicTo(184, 196, 226, 212, 230, 256);
            shirt.Close();
            style.Shape(canvas, shirt, look.Shirt);
        }

        // The same darkened skin as the neck, laid over the shirt, makes this shape read as an
        // open neckline.
        using var collar = new SKPathBuilder();
        collar.MoveTo(105, 195);
        collar.QuadTo(128, 226, 151, 195);
        collar.Close();
        style.Shape(canvas, collar, Ink.Darker(look.Skin, 0.12f));
    }
}
