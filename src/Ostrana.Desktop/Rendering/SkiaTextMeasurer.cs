using Ostrana.Desktop.Art;
using Ostrana.Engine.UI;
using SkiaSharp;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Measures UI text with the fonts it is drawn with. Glyph advances scale linearly with the size
/// (subpixel positioning, no hinting), so one font per weight at a reference size serves every size.
/// Main thread only.
/// </summary>
internal sealed class SkiaTextMeasurer(Func<FontSet> fonts) : ITextMeasurer, IDisposable
{
    private const float REFERENCE_SIZE = 64f;
    private readonly SKFont?[] _fonts = new SKFont?[Enum.GetValues<FontWeight>().Length];

    public float MeasureWidth(ReadOnlySpan<char> text, string font, float size) =>
        text.IsEmpty ? 0f : Font(TextSizes.Weight(font)).MeasureText(text) * (size / REFERENCE_SIZE);

    public float LineHeight(string font, float size) => Font(TextSizes.Weight(font)).Spacing * (size / REFERENCE_SIZE);

    /// <summary>Ascent (above the baseline, positive) and descent (below it) at <paramref name="size"/>.</summary>
    public (float Ascent, float Descent) VerticalMetrics(FontWeight weight, float size)
    {
        var metrics = Font(weight).Metrics;
        var k = size / REFERENCE_SIZE;
        return (-metrics.Ascent * k, metrics.Descent * k);
    }

    public void Dispose()
    {
        for (var i = 0; i < _fonts.Length; i++)
        {
            _fonts[i]?.Dispose();
            _fonts[i] = null;
        }
    }

    private SKFont Font(FontWeight weight) =>
        _fonts[(int)weight] ??= TextRasterizer.CreateFont(fonts()[weight], REFERENCE_SIZE);
}
