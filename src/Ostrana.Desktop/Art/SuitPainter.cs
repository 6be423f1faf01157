using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>A suit symbol filling its canvas, in the design's colour.</summary>
internal static class SuitPainter
{
    public static void Draw(SKCanvas canvas, CardDesign design, ArtSuit suit, int size)
    {
        var box = SKRect.Create(4, 4, size - 8, size - 8);
        using var path = SuitPaths.Create(suit, box);
        var color = design.SuitColor(suit);
        if (!design.Classic)
        {
            using var flat = Ink.Fill(color);
            canvas.DrawPath(path, flat);
            return;
        }

        // Classic ink: a touch lighter at the top, as printed ink on glossy stock looks.
        var bounds = path.Bounds;
        using var shaded = Ink.Fill(Ink.Vertical(bounds, Ink.Lighter(color, 0.18f), Ink.Darker(color, 0.12f)));
        canvas.DrawPath(path, shaded);
        using var edge = Ink.Stroke(Ink.Darker(color, 0.3f), 1.2f);
        canvas.DrawPath(path, edge);
    }
}
