/*
 * Paints the table top in layers whose order matters: the opaque grain first, then the plank
 * seams, the sheen and the vignette over them. The number of tones sets the number of planks. One
 * seed fixes both the grain and the joint positions, so equal seeds give equal tables.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Dark varnished planks: computed grain, butt joints, a broad sheen and a vignette.</summary>
internal static class WoodPainter
{
    private static readonly SKColor[] _tones =
    [
        new(0xFF4A2616), new(0xFF3F2012), new(0xFF52291A), new(0xFF442414), new(0xFF3A1D10), new(0xFF4D2818),
    ];

    public static void Draw(SKCanvas canvas, int seed)
    {
        var random = new Random(seed);
        using (var grain = WoodTexture.Create(TablePainter.WIDTH, TablePainter.HEIGHT, _tones, seed))
        {
            canvas.DrawImage(grain, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }

        var height = TablePainter.HEIGHT / (float)_tones.Length;
        using (var seam = Ink.Stroke(new SKColor(0xC0140A05), 3f))
        using (var lip = Ink.Stroke(new SKColor(0x30FFE0C0), 1.2f))
        {
            for (var i = 0; i < _tones.Length; i++)
            {
                var top = i * height;
                // The 3 px seam covers top to top + 3, and the thin pale lip sits just below it
                // like a lit edge.
                canvas.DrawLine(0, top + 1.5f, TablePainter.WIDTH, top + 1.5f, seam);
                canvas.DrawLine(0, top + 4f, TablePainter.WIDTH, top + 4f, lip);
                // The first joint falls 200 to 1099 px in and later ones follow 700 to 1299 px
                // apart, drawn anew per plank so that neighbouring joints seldom line up.
                var joint = 200f + random.Next(0, 900);
                while (joint < TablePainter.WIDTH)
                {
                    canvas.DrawLine(joint, top, joint, top + height, seam);
                    canvas.DrawLine(joint + 2.5f, top, joint + 2.5f, top + height, lip);
                    joint += 700 + random.Next(0, 600);
                }
            }
        }

        // Varnish catches the light in a broad diagonal band.
        using (var sheen = Ink.Fill(SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(TablePainter.WIDTH, TablePainter.HEIGHT),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(24), SKColors.White.WithAlpha(0)],
            [0.2f, 0.45f, 0.7f], SKShaderTileMode.Clamp)))
        {
            canvas.DrawRect(0, 0, TablePainter.WIDTH, TablePainter.HEIGHT, sheen);
        }

        TablePainter.Vignette(canvas, 170);
    }
}
