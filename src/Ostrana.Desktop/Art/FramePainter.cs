using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The classic design's thin gold double line just inside the card edge, with small corner diamonds.</summary>
internal static class FramePainter
{
    public static void Draw(SKCanvas canvas, CardDesign design)
    {
        var card = CardShape.Centred(CardShape.WIDTH, CardShape.HEIGHT);
        using var outer = Ink.Stroke(design.Gold, 1.6f);
        using var inner = Ink.Stroke(design.Gold.WithAlpha(170), 0.8f);
        canvas.DrawRoundRect(CardShape.Rounded(card, -7f), outer);
        canvas.DrawRoundRect(CardShape.Rounded(card, -10.5f), inner);

        using var gem = Ink.Fill(design.Gold);
        const float INSET = 13.5f;
        foreach (var corner in new[]
        {
            new SKPoint(card.Left + INSET, card.Top + INSET),
            new SKPoint(card.Right - INSET, card.Top + INSET),
            new SKPoint(card.Left + INSET, card.Bottom - INSET),
            new SKPoint(card.Right - INSET, card.Bottom - INSET),
        })
        {
            SuitPaths.Draw(canvas, ArtSuit.Diamonds, corner, 7f, design.Gold);
        }

        // Midpoint studs break the long sides the way engraved borders do.
        canvas.DrawCircle(card.MidX, card.Top + 10.5f, 1.6f, gem);
        canvas.DrawCircle(card.MidX, card.Bottom - 10.5f, 1.6f, gem);
    }
}
