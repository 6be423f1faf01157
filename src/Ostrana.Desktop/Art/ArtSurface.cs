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
        ReadUnpremul(surface, info.WithAlphaType(SKAlphaType.Unpremul), pixels);
        return new ArtImage(width, height, pixels);
    }

    private static unsafe void ReadUnpremul(SKSurface surface, SKImageInfo info, byte[] pixels)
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
