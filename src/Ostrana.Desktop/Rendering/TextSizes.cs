using Ostrana.Desktop.Art;

namespace Ostrana.Desktop.Rendering;

/// <summary>How world text maps to rasterised text: font weight by name and pixel-size buckets.</summary>
public static class TextSizes
{
    public const int MIN_PIXELS = 4;
    public const int MAX_PIXELS = 512;

    /// <summary>
    /// The font size to rasterise at for text shown <paramref name="pixels"/> high: at least that big,
    /// rounded up to a step that grows with size, so animated text reuses a few textures and is
    /// only ever scaled down a little (trilinear keeps that crisp).
    /// </summary>
    public static int Bucket(float pixels)
    {
        if (!float.IsFinite(pixels) || pixels <= MIN_PIXELS)
        {
            return MIN_PIXELS;
        }

        var step = pixels <= 32 ? 2 : pixels <= 128 ? 8 : 32;
        var bucket = (int)MathF.Ceiling(pixels / step) * step;
        return Math.Min(bucket, MAX_PIXELS);
    }

    /// <summary>The weight a world text's font name asks for ("Regular", "Bold", "Black", or a name containing one).</summary>
    public static FontWeight Weight(string font)
    {
        if (string.IsNullOrEmpty(font))
        {
            return FontWeight.Bold;
        }

        if (font.Contains("Black", StringComparison.OrdinalIgnoreCase) || font.Contains("Heavy", StringComparison.OrdinalIgnoreCase))
        {
            return FontWeight.Black;
        }

        return font.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? FontWeight.Bold : FontWeight.Regular;
    }
}
