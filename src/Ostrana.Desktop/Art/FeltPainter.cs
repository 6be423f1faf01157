using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Baize: a lit centre, soft mottling and nap at quarter size, then fine fibre grain at full size.</summary>
internal static class FeltPainter
{
    public static void Draw(SKCanvas canvas, SKColor lit, SKColor shadow, int seed)
    {
        var area = new SKRect(0, 0, TablePainter.WIDTH, TablePainter.HEIGHT);
        using var grain = NoiseTile.Grain(256, seed, 60);
        SoftLayer.Draw(canvas, TablePainter.WIDTH, TablePainter.HEIGHT, 4, SKBlendMode.Src, soft =>
        {
            var centre = new SKPoint(area.MidX, area.MidY * 0.92f);
            using (var shader = SKShader.CreateRadialGradient(
                centre, area.Width * 0.7f,
                [lit, Ink.Mix(lit, shadow, 0.45f), shadow],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(1f, 0.78f, centre.X, centre.Y)))
            using (var paint = Ink.Fill(shader))
            {
                soft.DrawRect(area, paint);
            }

            using (var clouds = NoiseTile.Clouds(240, 135, 0.035f, seed))
            {
                NoiseTile.Stretch(soft, clouds, area, SKBlendMode.Overlay, 70);
            }

            // One grain texel per soft pixel: four screen pixels wide, it reads as the nap of the cloth.
            NoiseTile.Overlay(soft, grain, area, SKMatrix.CreateScale(4f, 4f), SKBlendMode.Overlay, 34);
            TablePainter.Vignette(soft, 150);
        });

        NoiseTile.Overlay(canvas, grain, area, SKMatrix.Identity, SKBlendMode.Overlay, 46);
    }
}
