using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The card's outline, shared by faces, backs and every overlay that hugs the card.</summary>
internal static class CardShape
{
    public const int WIDTH = 250;
    public const int HEIGHT = 350;
    public const float RADIUS = 18f;

    /// <summary>The card's rectangle centred on a canvas, which may be larger than the card.</summary>
    public static SKRect Centred(float canvasWidth, float canvasHeight) =>
        SKRect.Create((canvasWidth - WIDTH) / 2f, (canvasHeight - HEIGHT) / 2f, WIDTH, HEIGHT);

    /// <summary>The rounded card grown (positive) or shrunk (negative) by <paramref name="outset"/>, keeping the corners concentric.</summary>
    public static SKRoundRect Rounded(SKRect card, float outset = 0f)
    {
        var rect = card;
        rect.Inflate(outset, outset);
        var radius = Math.Max(0f, RADIUS + outset);
        return new SKRoundRect(rect, radius, radius);
    }
}
