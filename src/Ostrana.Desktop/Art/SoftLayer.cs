using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// Draws smooth, low-detail work (lighting, vignettes, clouds) on a small surface and stretches it
/// over the canvas in one pass: a full-size raster pass costs 20 to 40 ms at 1920x1080.
/// </summary>
internal static class SoftLayer
{
    public static void Draw(SKCanvas canvas, int width, int height, int factor, SKBlendMode mode, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width / factor, height / factor, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException("Skia could not create the soft layer.");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(1f / factor);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var paint = new SKPaint { BlendMode = mode };
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
