using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Baize: a lit centre, soft mottling, fine fibre grain and a vignette.</summary>
internal static class FeltPainter
{
    public static void Draw(SKCanvas canvas, SKColor lit, SKColor shadow, int seed)
    {
        var area = new SKRect(0, 0, TablePainter.WIDTH, TablePainter.HEIGHT);
        var centre = new SKPoint(area.MidX, area.MidY * 0.92f);
        using (var shader = SKShader.CreateRadialGradient(
            centre, area.Width * 0.7f,
            [lit, Ink.Mix(lit, shadow, 0.45f), shadow],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1f, 0.78f, centre.X, centre.Y)))
        using (var paint = Ink.Fill(shader))
        {
            canvas.DrawRect(area, paint);
        }

        using (var clouds = NoiseTile.Clouds(240, 135, 0.035f, seed))
        {
            NoiseTile.Stretch(canvas, clouds, area, SKBlendMode.Overlay, 70);
        }

        // Two grain scales: per-pixel fibres, and a stretched pass that reads as the nap of the cloth.
        using var grain = NoiseTile.Grain(256, seed, 60);
        NoiseTile.Overlay(canvas, grain, area, SKMatrix.Identity, SKBlendMode.Overlay, 46);
        NoiseTile.Overlay(canvas, grain, area, SKMatrix.CreateScale(3f, 3f), SKBlendMode.Overlay, 30);
        TablePainter.Vignette(canvas, 150);
    }
}
