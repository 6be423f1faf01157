using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// The badge of a joker standing in for a card: a jester's three-point cap on a violet disc, a
/// colour no suit uses, so it reads at meld size next to the real card.
/// </summary>
internal static class JokerMarkPainter
{
    public const int SIZE = 48;

    public static void Draw(SKCanvas canvas)
    {
        const float C = SIZE / 2f;
        using (var disc = Ink.Fill(new SKColor(0xFF6A2FB8)))
        {
            canvas.DrawCircle(C, C, C - 2f, disc);
        }

        using (var rim = Ink.Stroke(new SKColor(0xFFF2C94C), 2.4f))
        {
            canvas.DrawCircle(C, C, C - 2.5f, rim);
        }

        using var cap = new SKPathBuilder();
        cap.MoveTo(12, 33);
        cap.LineTo(9, 15);
        cap.LineTo(19, 25);
        cap.LineTo(24, 10);
        cap.LineTo(29, 25);
        cap.LineTo(39, 15);
        cap.LineTo(36, 33);
        cap.Close();
        using var white = Ink.Fill(SKColors.White);
        Ink.Draw(canvas, cap, white);
        canvas.DrawRect(12, 33, 24, 4, white);
        using var bell = Ink.Fill(new SKColor(0xFFF2C94C));
        foreach (var (x, y) in new[] { (9f, 15f), (24f, 10f), (39f, 15f) })
        {
            canvas.DrawCircle(x, y, 3.2f, bell);
        }
    }
}
