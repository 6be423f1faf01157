using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// UI chrome. Panel and button are drawn for 9-slice scaling with a 40 px border: the corners fit
/// inside 40 px and every shading runs straight across, so the stretched middle stays clean.
/// </summary>
internal static class UiPainter
{
    private const float CORNER = 26f;

    // The ring stands a little outside the control, so its corners are a little wider than a button's.
    private const float FOCUS_CORNER = 34f;

    public static void Panel(SKCanvas canvas, int size) => Panel(canvas, size, 0xE6);

    /// <summary>A pop-up's window: the panel without its see-through, so melds do not show through it.</summary>
    public static void Window(SKCanvas canvas, int size) => Panel(canvas, size, 0xFF);

    private static void Panel(SKCanvas canvas, int size, byte alpha)
    {
        var rect = new SKRect(2, 2, size - 2, size - 2);
        using (var fill = Ink.Fill(Ink.Vertical(rect, new SKColor(0x233556).WithAlpha(alpha), new SKColor(0x12203A).WithAlpha(alpha))))
        {
            canvas.DrawRoundRect(rect, CORNER, CORNER, fill);
        }

        using (var rim = Ink.Stroke(new SKColor(0x99A9C4F0), 2f))
        {
            canvas.DrawRoundRect(Inset(rect, 1), CORNER - 1, CORNER - 1, rim);
        }

        using var inner = Ink.Stroke(new SKColor(0x2EFFFFFF), 1f);
        canvas.DrawRoundRect(Inset(rect, 4), CORNER - 4, CORNER - 4, inner);
    }

    public static void Button(SKCanvas canvas, int size) =>
        Button(canvas, size, new SKColor(0xFFFFD35C), new SKColor(0xFFF08C1E), new SKColor(0xFFB85A10));

    /// <summary>A slate button for secondary actions, so the primary orange ones stand out.</summary>
    public static void QuietButton(SKCanvas canvas, int size) =>
        Button(canvas, size, new SKColor(0xFF5B7190), new SKColor(0xFF3A4C68), new SKColor(0xFF222E42));

    private static void Button(SKCanvas canvas, int size, SKColor top, SKColor bottom, SKColor lipColour)
    {
        var rect = new SKRect(2, 2, size - 2, size - 4);
        using (var lip = Ink.Fill(lipColour))
        {
            canvas.DrawRoundRect(new SKRect(2, 6, size - 2, size - 1), CORNER, CORNER, lip);
        }

        using (var fill = Ink.Fill(Ink.Vertical(rect, top, bottom)))
        {
            canvas.DrawRoundRect(rect, CORNER, CORNER, fill);
        }

        // The light top edge: a bright line inside the upper rim, faded out within the top slice.
        using (var edge = Ink.Stroke(SKColors.White, 2.5f))
        {
            edge.Shader = Ink.Vertical(new SKRect(0, 2, size, 34), new SKColor(0xF0FFF6D0), new SKColor(0x00FFF6D0));
            canvas.DrawRoundRect(Inset(rect, 2.5f), CORNER - 2.5f, CORNER - 2.5f, edge);
        }

        using var rim = Ink.Stroke(Ink.Darker(lipColour, 0.1f).WithAlpha(0x80), 1.5f);
        canvas.DrawRoundRect(rect, CORNER, CORNER, rim);
    }

    public static void White(SKCanvas canvas) => canvas.Clear(SKColors.White);

    /// <summary>The keyboard focus's frame, white for tinting: a bold rounded outline with a soft outer edge, for 9-slice scaling.</summary>
    public static void FocusRing(SKCanvas canvas, int size)
    {
        var rect = new SKRect(3, 3, size - 3, size - 3);
        using (var glow = Ink.Stroke(SKColors.White.WithAlpha(0x70), 5f))
        {
            canvas.DrawRoundRect(rect, FOCUS_CORNER, FOCUS_CORNER, glow);
        }

        using var ring = Ink.Stroke(SKColors.White, 5f);
        canvas.DrawRoundRect(Inset(rect, 3), FOCUS_CORNER - 3, FOCUS_CORNER - 3, ring);
    }

    /// <summary>A slider's groove, white for tinting: a pill a shade darker at the top, as if sunk into the panel.</summary>
    public static void Track(SKCanvas canvas, int width, int height)
    {
        var rect = new SKRect(0.5f, 0.5f, width - 0.5f, height - 0.5f);
        using var fill = Ink.Fill(Ink.Vertical(rect, new SKColor(0xFFB0B0B0), SKColors.White));
        canvas.DrawRoundRect(rect, height / 2f, height / 2f, fill);
    }

    public static void Circle(SKCanvas canvas, int size)
    {
        using var disc = Ink.Fill(SKColors.White);
        canvas.DrawCircle(size / 2f, size / 2f, (size / 2f) - 0.5f, disc);
    }

    /// <summary>An open circle: the dot of a page not in view.</summary>
    public static void Ring(SKCanvas canvas, int size)
    {
        using var ring = Ink.Stroke(SKColors.White, size * 0.14f);
        canvas.DrawCircle(size / 2f, size / 2f, size * 0.4f, ring);
    }

    private static SKRect Inset(SKRect rect, float by)
    {
        rect.Inflate(-by, -by);
        return rect;
    }
}
