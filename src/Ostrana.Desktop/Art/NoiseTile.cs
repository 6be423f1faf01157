using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Small seeded textures that tile or stretch over a large canvas far faster than per-pixel noise at full size.</summary>
internal static class NoiseTile
{
    /// <summary>Grey per-pixel grain around mid-grey (neutral under overlay blending).</summary>
    public static SKImage Grain(int size, int seed, int spread) => Grain(size, seed, 128, spread);

    /// <summary>Grey per-pixel grain of <paramref name="centre"/> plus or minus <paramref name="spread"/>.</summary>
    public static SKImage Grain(int size, int seed, int centre, int spread)
    {
        var random = new Random(seed);
        var pixels = new byte[size * size * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var v = (byte)Math.Clamp(centre + random.Next(-spread, spread + 1), 0, 255);
            pixels[i] = v;
            pixels[i + 1] = v;
            pixels[i + 2] = v;
            pixels[i + 3] = 255;
        }

        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Opaque);
        return SKImage.FromPixelCopy(info, pixels)
            ?? throw new InvalidOperationException("Skia could not create the grain tile.");
    }

    /// <summary>Soft fractal clouds on a small canvas, meant to be drawn stretched.</summary>
    public static SKImage Clouds(int width, int height, float frequency, int seed)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException("Skia could not create the cloud surface.");
        // Skia's noise differs per channel; taking red alone keeps the clouds grey, so they only shade.
        using (var shader = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, 4, seed))
        using (var grey = SKColorFilter.CreateColorMatrix(
            [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1]))
        using (var paint = new SKPaint { Shader = shader, ColorFilter = grey })
        {
            surface.Canvas.DrawRect(0, 0, width, height, paint);
        }

        return surface.Snapshot();
    }

    /// <summary>Tiles <paramref name="tile"/> over the canvas with the given blend mode and opacity.</summary>
    public static void Overlay(SKCanvas canvas, SKImage tile, SKRect area, SKMatrix local, SKBlendMode mode, byte alpha)
    {
        using var shader = tile.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), local);
        using var paint = new SKPaint { Shader = shader, BlendMode = mode, Color = SKColors.White.WithAlpha(alpha) };
        canvas.DrawRect(area, paint);
    }

    /// <summary>Draws a small image stretched over the area, smoothly filtered.</summary>
    public static void Stretch(SKCanvas canvas, SKImage image, SKRect area, SKBlendMode mode, byte alpha)
    {
        using var paint = new SKPaint { BlendMode = mode, Color = SKColors.White.WithAlpha(alpha) };
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
