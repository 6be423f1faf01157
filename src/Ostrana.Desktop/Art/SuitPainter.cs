using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>A suit symbol filling its canvas, in the design's colour.</summary>
internal static class SuitPainter
{
    // The halo of a suit set in a line of text, against the canvas size.
    private const float HALO = 0.07f;
    private static readonly SKColor _haloColour = new(0xFFF6EEDB);

    public static void Draw(SKCanvas canvas, CardDesign design, ArtSuit suit, int size) =>
        Draw(canvas, design, suit, SKRect.Create(4, 4, size - 8, size - 8));

    /// <summary>The suit inside a paper-coloured halo, so a black suit still reads in text on a dark panel.</summary>
    public static void DrawInText(SKCanvas canvas, CardDesign design, ArtSuit suit, int size)
    {
        var halo = size * HALO;
        var box = SKRect.Create(halo, halo, size - (2 * halo), size - (2 * halo));
        using (var path = SuitPaths.Create(suit, box))
        using (var rim = Ink.Stroke(_haloColour, halo * 2f))
        {
            canvas.DrawPath(path, rim);
        }

        Draw(canvas, design, suit, box);
    }

    private static void Draw(SKCanvas canvas, CardDesign design, ArtSuit suit, SKRect box)
    {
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
