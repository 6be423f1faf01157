using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>A friendly flat portrait in a ringed circle (256 x 256).</summary>
internal static class AvatarPainter
{
    public const int SIZE = 256;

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

        canvas.Save();
        canvas.Translate(C, 122);
        canvas.Scale(1.7f);
        AvatarHair.DrawBack(canvas, style, look);
        canvas.Restore();

        DrawBody(canvas, style, look);

        canvas.Save();
        canvas.Translate(C, 122);
        canvas.Scale(1.7f);
        HeadPainter.Draw(canvas, style, look.Skin, Ink.Darker(look.Hair, 0.2f), look.Mouth);
        if (look.Beard)
        {
            AvatarHair.DrawBeard(canvas, style, look.Hair);
        }

        AvatarHair.DrawFront(canvas, style, look);
        if (look.Glasses)
        {
            AvatarHair.DrawGlasses(canvas);
        }

        canvas.Restore();
        canvas.Restore();

        using var ring = Ink.Stroke(SKColors.White.WithAlpha(235), 6f);
        canvas.DrawCircle(C, C, R - 3, ring);
    }

    private static void DrawBody(SKCanvas canvas, FigureStyle style, AvatarLook look)
    {
        using (var neck = new SKPathBuilder())
        {
            neck.AddRect(new SKRect(110, 160, 146, 204));
            style.Shape(canvas, neck, Ink.Darker(look.Skin, 0.12f));
        }

        using (var shirt = new SKPathBuilder())
        {
            shirt.MoveTo(34, 256);
            shirt.CubicTo(38, 214, 76, 194, 128, 192);
            shirt.CubicTo(180, 194, 218, 214, 222, 256);
            shirt.Close();
            style.Shape(canvas, shirt, look.Shirt);
        }

        using var collar = new SKPathBuilder();
        collar.MoveTo(108, 193);
        collar.QuadTo(128, 222, 148, 193);
        collar.Close();
        style.Shape(canvas, collar, Ink.Darker(look.Skin, 0.12f));
    }
}
