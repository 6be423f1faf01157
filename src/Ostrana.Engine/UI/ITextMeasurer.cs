namespace Ostrana.Engine.UI;

/// <summary>Measures text for layout; the desktop host gives one that knows its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> in the same pixels as <paramref name="size"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, string font, float size);

    /// <summary>Distance between the baselines of two lines at <paramref name="size"/>.</summary>
    float LineHeight(string font, float size);
}
