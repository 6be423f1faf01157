using Ostrana.Desktop.Art;

namespace Ostrana.Desktop.Tests.Art;

/// <summary>Reading test images: the bundled fonts' folder and pixel access.</summary>
internal static class Pixels
{
    public static string FontDirectory { get; } = Path.Combine(AppContext.BaseDirectory, "Fonts");

    public static (byte R, byte G, byte B, byte A) At(ArtImage image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    public static int CountVisible(ArtImage image)
    {
        var count = 0;
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            if (image.Rgba[i] > 0)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Sum of alpha over the image: how much ink it carries.</summary>
    public static long Ink(ArtImage image)
    {
        long sum = 0;
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            sum += image.Rgba[i];
        }

        return sum;
    }
}
