using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// Fills shapes the way a design draws figures: the classic design shades and outlines them,
/// the flat design uses plain colour.
/// </summary>
internal sealed class FigureStyle(bool classic, SKColor outline)
{
    public bool Classic { get; } = classic;

    public void Shape(SKCanvas canvas, SKPath path, SKColor color)
    {
        if (Classic)
        {
            var bounds = path.Bounds;
            using var shaded = Ink.Fill(Ink.Vertical(bounds, Ink.Lighter(color, 0.16f), Ink.Darker(color, 0.14f)));
            canvas.DrawPath(path, shaded);
            using var line = Ink.Stroke(outline.WithAlpha(210), 1.4f);
            canvas.DrawPath(path, line);
        }
        else
        {
            using var flat = Ink.Fill(color);
            canvas.DrawPath(path, flat);
        }
    }

    public void Shape(SKCanvas canvas, SKPathBuilder builder, SKColor color)
    {
        using var path = builder.Snapshot();
        Shape(canvas, path, color);
    }

    public void Oval(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.AddOval(rect);
        Shape(canvas, path, color);
    }

    /// <summary>A detail line (brows, mouth, folds): present in both styles, thinner when classic.</summary>
    public void Line(SKCanvas canvas, SKPathBuilder builder, SKColor color, float width)
    {
        using var paint = Ink.Stroke(color, Classic ? width : width * 1.25f);
        Ink.Draw(canvas, builder, paint);
    }
}
