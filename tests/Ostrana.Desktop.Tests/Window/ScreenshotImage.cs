/*
 * Decodes an image file into one flat array of RGBA bytes and answers questions about its colours.
 * Load is the way in, as the constructor is private; the measurements then read the array without
 * changing it. Fraction and Median clip their box to the image first and fetch pixels through the
 * indexer, which does no clipping itself.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>A decoded screenshot with the few measurements the window tests make on it.</summary>
internal sealed class ScreenshotImage
{
    private readonly byte[] _rgba;

    private ScreenshotImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static ScreenshotImage Load(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"'{path}' is not an image.");
        // Asking for this layout fixes the byte order as R, G, B, A whatever the file's own
        // format, which the indexer and DistinctColours rely on.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"'{path}' could not be decoded.");
        return new ScreenshotImage(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Four bytes a pixel, row after row: in a 1280-wide image, x 2, y 1 starts at (1280 +
            // 2) * 4 = 5128.
            var i = ((y * Width) + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            // Packs the channels into one integer, so (1, 2, 3) becomes 0x010203; alpha is left
            // out and does not make a colour distinct.
            seen.Add((_rgba[i] << 16) | (_rgba[i + 1] << 8) | _rgba[i + 2]);
        }

        return seen.Count;
    }

    /// <summary>The share of pixels in the box (clipped to the image) that match.</summary>
    public double Fraction(PixelBox box, Func<(byte R, byte G, byte B), bool> match)
    {
        int inside = 0, matching = 0;
        for (var y = Math.Max(0, box.Top); y < Math.Min(Height, box.Bottom); y++)
        {
            for (var x = Math.Max(0, box.Left); x < Math.Min(Width, box.Right); x++)
            {
                inside++;
                if (match(this[x, y]))
                {
                    matching++;
                }
            }
        }

        // A box wholly outside the image counts no pixels and gives 0 instead of dividing by zero.
        return inside == 0 ? 0 : matching / (double)inside;
    }

    /// <summary>The per-channel median of the box: the colour of whatever fills most of it.</summary>
    public (byte R, byte G, byte B) Median(PixelBox box)
    {
        var r = new List<byte>();
        var g = new List<byte>();
        var b = new List<byte>();
        for (var y = Math.Max(0, box.Top); y < Math.Min(Height, box.Bottom); y++)
        {
            for (var x = Math.Max(0, box.Left); x < Math.Min(Width, box.Right); x++)
            {
                var (pr, pg, pb) = this[x, y];
                r.Add(pr);
                g.Add(pg);
                b.Add(pb);
            }
        }

        r.Sort();
        g.Sort();
        b.Sort();
        // Each channel is sorted apart, so the result may be a colour no single pixel has. A 9 × 9
        // box gives 81 values and takes index 40. The box must overlap the image, as empty lists
        // have no element to take.
        return (r[r.Count / 2], g[g.Count / 2], b[b.Count / 2]);
    }
}
