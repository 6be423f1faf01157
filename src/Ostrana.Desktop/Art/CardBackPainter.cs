using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>A card back: the rounded white card with a patterned panel inside its margin.</summary>
internal static class CardBackPainter
{
    public const int COUNT = 6;
    private const float MARGIN = 12f;

    private static readonly SKColor _paper = new(0xFFFCFBF7);
    private static readonly SKColor _edge = new(0xFFBDB6A6);

    public static void Draw(SKCanvas canvas, int back)
    {
        var card = CardShape.Centred(CardShape.WIDTH, CardShape.HEIGHT);
        using (var paper = Ink.Fill(_paper))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card), paper);
        }

        using (var edge = Ink.Stroke(_edge, 2f))
        {
            canvas.DrawRoundRect(CardShape.Rounded(card, -1f), edge);
        }

        var panelRect = card;
        panelRect.Inflate(-MARGIN, -MARGIN);
        var panel = new SKRoundRect(panelRect, 9, 9);
        canvas.Save();
        canvas.ClipRoundRect(panel, antialias: true);
        switch (back)
        {
            case 0:
                CardBackPatterns.Lattice(canvas, panelRect);
                break;
            case 1:
                CardBackPatterns.Diamonds(canvas, panelRect);
                break;
            case 2:
                CardBackPatterns.Rings(canvas, panelRect);
                break;
            case 3:
                CardBackDeco.Draw(canvas, panelRect);
                break;
            case 4:
                CardBackStripes.Draw(canvas, panelRect);
                break;
            default:
                CardBackStars.Draw(canvas, panelRect);
                break;
        }

        // A soft inner shadow makes the panel read as printed into the card, not pasted on.
        using (var shade = Ink.Glow(SKColors.Black.WithAlpha(70), 6f, 4f))
        {
            canvas.DrawRoundRect(panel, shade);
        }

        canvas.Restore();
    }

    /// <summary>Fills the panel with a radial gradient, lighter in the middle.</summary>
    public static void Field(SKCanvas canvas, SKRect panel, SKColor centre, SKColor edge)
    {
        using var fill = Ink.Fill(Ink.Radial(new SKPoint(panel.MidX, panel.MidY), panel.Height * 0.62f, centre, edge));
        canvas.DrawRect(panel, fill);
    }

    /// <summary>A thin line frame inset inside the panel.</summary>
    public static void Border(SKCanvas canvas, SKRect panel, float inset, SKColor color, float width)
    {
        var rect = panel;
        rect.Inflate(-inset, -inset);
        using var paint = Ink.Stroke(color, width);
        canvas.DrawRoundRect(rect, 5, 5, paint);
    }
}
