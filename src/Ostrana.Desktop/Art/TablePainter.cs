/*
 * Chooses a table background by index and passes its colours and a number to the felt or wood
 * painter. Vignette is a separate pass that darkens the edges over the same fixed 1920 by 1080
 * area.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The table backgrounds: green, blue, burgundy, charcoal and teal felt, and dark wood.</summary>
internal static class TablePainter
{
    /// <summary>
    /// SpriteCatalog registers tables 0 to COUNT - 1. A new table needs its own case as well as a
    /// higher count, or it will repeat the default felt.
    /// </summary>
    public const int COUNT = 6;
    public const int WIDTH = 1920;
    public const int HEIGHT = 1080;

    public static void Draw(SKCanvas canvas, int table)
    {
        switch (table)
        {
            case 0:
                FeltPainter.Draw(canvas, new SKColor(0xFF2E9A5C), new SKColor(0xFF0A3A1F), 11);
                break;
            case 1:
                FeltPainter.Draw(canvas, new SKColor(0xFF2D78B4), new SKColor(0xFF0A2644), 23);
                break;
            case 2:
                FeltPainter.Draw(canvas, new SKColor(0xFF922436), new SKColor(0xFF2E0610), 37);
                break;
            case 3:
                WoodPainter.Draw(canvas, 41);
                break;
            case 4:
                FeltPainter.Draw(canvas, new SKColor(0xFF4A5058), new SKColor(0xFF111418), 53);
                break;
            // Table 5, and any index without a case.
            default:
                FeltPainter.Draw(canvas, new SKColor(0xFF1F8C8A), new SKColor(0xFF062A2C), 67);
                break;
        }
    }

    /// <summary>Darkens toward the corners so the eye rests on the middle of the table.</summary>
    public static void Vignette(SKCanvas canvas, byte strength)
    {
        // The matrix flattens the circle about the centre: the radius is about 1190 px across and
        // 870 px down, so full strength is reached just short of the corners.
        var centre = new SKPoint(WIDTH / 2f, HEIGHT / 2f);
        using var shader = SKShader.CreateRadialGradient(
            centre, WIDTH * 0.62f,
            [SKColors.Transparent, SKColors.Black.WithAlpha((byte)(strength / 3)), SKColors.Black.WithAlpha(strength)],
            [0.35f, 0.75f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1f, HEIGHT / (float)WIDTH * 1.3f, centre.X, centre.Y));
        using var paint = Ink.Fill(shader);
        canvas.DrawRect(0, 0, WIDTH, HEIGHT, paint);
    }
}
