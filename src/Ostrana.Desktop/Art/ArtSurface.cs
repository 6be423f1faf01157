using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Runs one drawing on a private raster surface and reads it back as straight-alpha RGBA.</summary>
internal static class ArtSurface
{
    // 255 / alpha in fixed point, rounded up: a multiply per channel instead of a division. With 24
    // fraction bits the error stays below the smallest gap to a rounding boundary, so halves round up exactly.
    private const int FRACTION_BITS = 24;
    private static readonly long[] _unpremulScale =
        [.. Enumerable.Range(0, 256).Select(a => a == 0 ? 0L : ((255L << FRACTION_BITS) + a - 1) / a)];

    public static unsafe ArtImage Render(int width, int height, Action<SKCanvas> draw)
    {
        // Skia's platform default on Linux is BGRA: name the order or red comes out blue.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Skia draws straight into the returned pixels (new arrays are transparent black): a surface of
        // its own would be a second copy in the C heap, freed into whichever arena the worker drew from.
        var pixels = new byte[width * height * 4];
        fixed (byte* target = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)target, info.RowBytes)
                ?? throw new InvalidOperationException($"Skia could not create a {width}x{height} surface.");
            draw(surface.Canvas);
            surface.Canvas.Flush();
        }

        Unpremultiply(pixels);
        return new ArtImage(width, height, pixels);
    }

    /// <summary>
    /// Converts premultiplied RGBA to straight alpha in place. Reading back with
    /// <see cref="SKAlphaType.Unpremul"/> does the same but measured 29 ms on an opaque 1920x1080
    /// table, against about 2 ms here, where opaque and empty pixels are skipped.
    /// </summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        var scale = _unpremulScale;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 255 or 0)
            {
                continue;
            }

            var k = scale[a];
            rgba[i] = Straight(rgba[i], k);
            rgba[i + 1] = Straight(rgba[i + 1], k);
            rgba[i + 2] = Straight(rgba[i + 2], k);
        }
    }

    private static byte Straight(byte premultiplied, long scale) =>
        (byte)Math.Min(255L, ((premultiplied * scale) + (1L << (FRACTION_BITS - 1))) >> FRACTION_BITS);
}
