namespace Ostrana.Engine.UI;

/// <summary>A measurer with no fonts: every character is 0.52 of the size wide, lines 1.2 of the size apart. Headless default.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CHAR_WIDTH = 0.52f;
    public const float LINE_HEIGHT = 1.2f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, string font, float size) => text.Length * CHAR_WIDTH * size;

    public float LineHeight(string font, float size) => LINE_HEIGHT * size;
}
