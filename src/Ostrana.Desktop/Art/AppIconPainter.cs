using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// The game's own icon, for the window and the desktop entry: two cards fanned on a rounded square
/// of table felt, the ace of spades behind a red heart. Drawn in a 100-unit box at any size.
/// </summary>
internal static class AppIconPainter
{
    /// <summary>Sizes of the window icon's pictures; the window system picks the one it needs.</summary>
    public static readonly int[] WINDOW_SIZES = [32, 64, 128];

    /// <summary>Sizes installed under the desktop's icon theme (hicolor).</summary>
    public static readonly int[] THEME_SIZES = [48, 128, 256];

    private static readonly SKColor FELT_LIT = new(0xFF35B06A);
    private static readonly SKColor FELT_SHADOW = new(0xFF0B4424);
    private static readonly SKColor PAPER = new(0xFFFFFBF0);
    private static readonly SKColor EDGE = new(0x59000000);
    private static readonly SKColor RED = new(0xFFD4213D);
    private static readonly SKColor BLACK = new(0xFF1C1F26);

    public static ArtImage Render(int size) => ArtSurface.Render(size, size, canvas => Draw(canvas, size));

    public static void Draw(SKCanvas canvas, int size)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using (var felt = Ink.Fill(Ink.Radial(new SKPoint(38, 30), 90, FELT_LIT, FELT_SHADOW)))
        {
            canvas.DrawRoundRect(4, 4, 92, 92, 20, 20, felt);
        }

        Card(canvas, -16, new SKPoint(37, 52), ArtSuit.Spades, BLACK);
        Card(canvas, 12, new SKPoint(62, 52), ArtSuit.Hearts, RED);
        canvas.Restore();
    }

    private static void Card(SKCanvas canvas, float degrees, SKPoint centre, ArtSuit suit, SKColor ink)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, centre.X, centre.Y);
        var card = SKRect.Create(centre.X - 19, centre.Y - 27, 38, 54);
        using (var shadow = Ink.Fill(EDGE))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            canvas.DrawRoundRect(SKRect.Create(card.Left + 1, card.Top + 2, card.Width, card.Height), 5, 5, shadow);
        }

        using (var paper = Ink.Fill(PAPER))
        {
            canvas.DrawRoundRect(card, 5, 5, paper);
        }

        SuitPaths.Draw(canvas, suit, new SKPoint(card.MidX, card.MidY + 2), 24, ink);
        SuitPaths.Draw(canvas, suit, new SKPoint(card.Left + 7, card.Top + 8), 8, ink);
        canvas.Restore();
    }
}
