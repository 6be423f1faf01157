using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Marks on the felt: the warm light under the deck and the discard and meld zones.</summary>
internal static class TablePiecePainter
{
    public static void DeckLight(SKCanvas canvas, int width, int height)
    {
        var centre = new SKPoint(width / 2f, height / 2f);
        var warm = new SKColor(0xFFFFE0A0);
        using var shader = SKShader.CreateRadialGradient(
            centre, width / 2f,
            [warm.WithAlpha(150), warm.WithAlpha(100), warm.WithAlpha(36), warm.WithAlpha(0)],
            [0f, 0.3f, 0.65f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1f, height / (float)width, centre.X, centre.Y));
        using var paint = Ink.Fill(shader);
        canvas.DrawRect(0, 0, width, height, paint);
    }

    public const int DECK_STACK_WIDTH = 290;
    public const int DECK_STACK_HEIGHT = 450;

    /// <summary>
    /// The edges of the cards under the deck's top card: each layer a sliver of paper with a dark
    /// edge line, stepping down and a little right, as a stack seen from above the player's seat.
    /// </summary>
    public static void DeckStack(SKCanvas canvas, int layers)
    {
        var card = CardShape.Centred(DECK_STACK_WIDTH, DECK_STACK_HEIGHT);
        using (var shadow = Ink.Glow(SKColors.Black.WithAlpha(90), 10f, 6f))
        {
            var under = card;
            under.Offset(layers * 1.5f, (layers * 8f) + 4f);
            canvas.DrawRoundRect(CardShape.Rounded(under), shadow);
        }

        using var paper = Ink.Fill(new SKColor(0xFFE9E3D3));
        using var edge = Ink.Stroke(new SKColor(0xFF5E5646), 3f);
        for (var k = layers; k >= 1; k--)
        {
            var layer = card;
            layer.Offset(k * 1.5f, k * 8f);
            var shape = CardShape.Rounded(layer, -1f);
            canvas.DrawRoundRect(shape, paper);
            canvas.DrawRoundRect(shape, edge);
        }
    }

    public static void DiscardArea(SKCanvas canvas, int width, int height)
    {
        var zone = new SKRoundRect(new SKRect(4, 4, width - 4, height - 4), 30, 30);
        using (var fill = Ink.Fill(SKColors.Black.WithAlpha(30)))
        {
            canvas.DrawRoundRect(zone, fill);
        }

        using var dash = Ink.Stroke(SKColors.White.WithAlpha(80), 3f);
        dash.PathEffect = SKPathEffect.CreateDash([22f, 14f], 0f);
        canvas.DrawRoundRect(zone, dash);
    }

    public static void MeldArea(SKCanvas canvas, int width, int height)
    {
        var zone = new SKRoundRect(new SKRect(6, 6, width - 6, height - 6), 40, 40);
        using (var fill = Ink.Fill(SKColors.Black.WithAlpha(38)))
        {
            fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.DrawRoundRect(zone, fill);
        }

        using var rim = Ink.Stroke(SKColors.White.WithAlpha(22), 2f);
        canvas.DrawRoundRect(zone, rim);
    }
}
