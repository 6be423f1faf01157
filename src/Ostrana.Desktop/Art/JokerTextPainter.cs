using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>The word JOKER stacked letter by letter in a narrow column, for the joker's corner.</summary>
internal static class JokerTextPainter
{
    public const int WIDTH = 44;
    public const int HEIGHT = 210;
    private const string WORD = "JOKER";

    public static void Draw(SKCanvas canvas, SKTypeface typeface, SKColor color)
    {
        var cell = HEIGHT / (float)WORD.Length;
        using var font = TextRasterizer.CreateFont(typeface, 44f);
        using var paint = Ink.Fill(color);
        for (var i = 0; i < WORD.Length; i++)
        {
            var letter = WORD[i].ToString();
            font.MeasureText(letter, out var ink);

            // Centre each letter on its own ink, so the narrow J sits under the wide O.
            var x = (WIDTH / 2f) - ink.MidX;
            var y = (cell * (i + 0.5f)) - ink.MidY;
            canvas.DrawText(letter, x, y, SKTextAlign.Left, font, paint);
        }
    }
}
