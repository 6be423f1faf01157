using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The card's face background: paper, a faint vignette and a thin border.</summary>
internal static class CardFacePainter
{
    public static void Draw(SKCanvas canvas, CardDesign design)
    {
        var card = CardShape.Centred(CardShape.WIDTH, CardShape.HEIGHT);
        var shape = CardShape.Rounded(card);
        using (var paper = Ink.Fill(Ink.Vertical(card, design.FaceTop, design.FaceBottom)))
        {
            canvas.DrawRoundRect(shape, paper);
        }

        // A vignette toward the edges reads as paper, not a flat fill, without hurting the pips.
        var edge = design.Classic ? (byte)18 : (byte)10;
        var centre = new SKPoint(card.MidX, card.MidY);
        using (var shader = SKShader.CreateRadialGradient(
            centre, card.Height * 0.62f,
            [SKColors.Transparent, SKColors.Transparent, design.Border.WithAlpha(edge)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(card.Width / card.Height, 1f, centre.X, centre.Y)))
        using (var vignette = Ink.Fill(shader))
        {
            canvas.DrawRoundRect(shape, vignette);
        }

        using var border = Ink.Stroke(design.Border, 2f);
        canvas.DrawRoundRect(CardShape.Rounded(card, -1f), border);
        if (design.Classic)
        {
            using var sheen = Ink.Stroke(SKColors.White.WithAlpha(200), 1f);
            canvas.DrawRoundRect(CardShape.Rounded(card, -2.5f), sheen);
        }
    }
}
