using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>White icons, tinted at run time: sort by rank, sort by suit, close, menu.</summary>
internal static class IconPainter
{
    public static void SortRank(SKCanvas canvas, int size)
    {
        // Three bars rising left to right, like "A 2 3", with a small arrow over them.
        using var bar = Ink.Fill(SKColors.White);
        var unit = size / 96f;
        float[] heights = [26, 44, 62];
        for (var i = 0; i < heights.Length; i++)
        {
            var left = (14 + (i * 24)) * unit;
            var rect = new SKRect(left, (86 - heights[i]) * unit, left + (18 * unit), 86 * unit);
            canvas.DrawRoundRect(rect, 4 * unit, 4 * unit, bar);
        }

        using var arrow = Ink.Stroke(SKColors.White, 5 * unit);
        canvas.DrawLine(14 * unit, 44 * unit, 50 * unit, 16 * unit, arrow);
        canvas.DrawLine(50 * unit, 16 * unit, 36 * unit, 16 * unit, arrow);
        canvas.DrawLine(50 * unit, 16 * unit, 48 * unit, 30 * unit, arrow);
    }

    public static void SortSuit(SKCanvas canvas, int size)
    {
        var q = size / 4f;
        var mark = size * 0.4f;
        SuitPaths.Draw(canvas, ArtSuit.Spades, new SKPoint(q, q), mark, SKColors.White);
        SuitPaths.Draw(canvas, ArtSuit.Hearts, new SKPoint(3 * q, q), mark, SKColors.White);
        SuitPaths.Draw(canvas, ArtSuit.Diamonds, new SKPoint(q, 3 * q), mark, SKColors.White);
        SuitPaths.Draw(canvas, ArtSuit.Clubs, new SKPoint(3 * q, 3 * q), mark, SKColors.White);
    }

    public static void Close(SKCanvas canvas, int size)
    {
        using var stroke = Ink.Stroke(SKColors.White, size * 0.14f);
        var a = size * 0.25f;
        var b = size * 0.75f;
        canvas.DrawLine(a, a, b, b, stroke);
        canvas.DrawLine(b, a, a, b, stroke);
    }

    public static void Menu(SKCanvas canvas, int size)
    {
        using var stroke = Ink.Stroke(SKColors.White, size * 0.11f);
        foreach (var y in new[] { 0.28f, 0.5f, 0.72f })
        {
            canvas.DrawLine(size * 0.2f, size * y, size * 0.8f, size * y, stroke);
        }
    }
}
