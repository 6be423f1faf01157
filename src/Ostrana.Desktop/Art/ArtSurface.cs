using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Runs one drawing on a private raster surface and reads it back as straight-alpha RGBA.</summary>
internal static class ArtSurface
{
    public static ArtImage Render(int width, int height, Action<SKCanvas> draw)
    {
        // Skia's platform default on Linux is BGRA: name the order or red comes out blue.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"Skia could not create a {width}x{height} surface.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();

        var pixels = new byte[width * height * 4];
        ReadPremul(surface, info, pixels);
        Unpremultiply(pixels);
        return new ArtImage(width, height, pixels);
    }

    /// <summary>
    /// Converts premultiplied RGBA to straight alpha in place. Reading back with
    /// <see cref="SKAlphaType.Unpremul"/> does the same but measured 29 ms on a 1920x1080 table,
    /// against about 3 ms here, where opaque and empty pixels are skipped.
    /// </summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 255 or 0)
            {
                continue;
            }

            var half = a / 2;
            rgba[i] = (byte)Math.Min(255, ((rgba[i] * 255) + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, ((rgba[i + 1] * 255) + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, ((rgba[i + 2] * 255) + half) / a);
        }
    }

    private static unsafe void ReadPremul(SKSurface surface, SKImageInfo info, byte[] pixels)
    {
        fixed (byte* target = pixels)
        {
            if (!surface.ReadPixels(info, (IntPtr)target, info.RowBytes, 0, 0))
            {
                throw new InvalidOperationException("Skia could not read the rendered pixels back.");
            }
        }
    }
}
