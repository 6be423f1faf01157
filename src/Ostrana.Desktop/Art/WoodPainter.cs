using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>Dark varnished planks: streaked grain, butt joints, a broad sheen and a vignette.</summary>
internal static class WoodPainter
{
    private const int PLANKS = 6;

    // Mean of the grain tile: the plank tone is divided by it, so the grain averages to the tone.
    private const int GRAIN_MEAN = 200;

    private static readonly SKColor[] TONES =
    [
        new(0xFF5A3520), new(0xFF4E2D1A), new(0xFF613A22), new(0xFF553120), new(0xFF4A2A18), new(0xFF5E3823),
    ];

    public static void Draw(SKCanvas canvas, int seed)
    {
        var random = new Random(seed);
        var height = TablePainter.HEIGHT / (float)PLANKS;
        using var grain = NoiseTile.Grain(256, seed, GRAIN_MEAN, 44);
        for (var i = 0; i < PLANKS; i++)
        {
            var plank = new SKRect(0, i * height, TablePainter.WIDTH, (i + 1) * height);
            DrawPlank(canvas, plank, TONES[i % TONES.Length], grain, random);
        }

        SoftLayer.Draw(canvas, TablePainter.WIDTH, TablePainter.HEIGHT, 8, SKBlendMode.SrcOver, soft =>
        {
            // Varnish catches the light in a broad diagonal band.
            using (var sheen = Ink.Fill(SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(TablePainter.WIDTH, TablePainter.HEIGHT),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(26), SKColors.White.WithAlpha(0)],
                [0.2f, 0.45f, 0.7f], SKShaderTileMode.Clamp)))
            {
                soft.DrawRect(0, 0, TablePainter.WIDTH, TablePainter.HEIGHT, sheen);
            }

            TablePainter.Vignette(soft, 170);
        });
    }

    private static void DrawPlank(SKCanvas canvas, SKRect plank, SKColor tone, SKImage grain, Random random)
    {
        canvas.Save();
        canvas.ClipRect(plank);

        // Fill and grain in one pass: the noise tile stretched far along the plank turns dots into
        // fibres, and modulating it by the tone colours them.
        var local = SKMatrix.CreateScale(24f, 1.5f).PostConcat(SKMatrix.CreateTranslation(random.Next(0, 2000), plank.Top));
        var gain = 255f / GRAIN_MEAN;
        var bright = new SKColor(Scale(tone.Red, gain), Scale(tone.Green, gain), Scale(tone.Blue, gain));
        using (var shader = grain.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), local))
        using (var wood = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src })
        {
            wood.ColorFilter = SKColorFilter.CreateBlendMode(bright, SKBlendMode.Modulate);
            canvas.DrawRect(plank, wood);
        }

        DrawGrainLines(canvas, plank, tone, random);

        using (var seam = Ink.Stroke(new SKColor(0xC0140A05), 3f))
        using (var lip = Ink.Stroke(new SKColor(0x30FFE0C0), 1.2f))
        {
            canvas.DrawLine(plank.Left, plank.Top + 1.5f, plank.Right, plank.Top + 1.5f, seam);
            canvas.DrawLine(plank.Left, plank.Top + 4f, plank.Right, plank.Top + 4f, lip);
            var joint = 200f + random.Next(0, 900);
            while (joint < plank.Right)
            {
                canvas.DrawLine(joint, plank.Top, joint, plank.Bottom, seam);
                canvas.DrawLine(joint + 2.5f, plank.Top, joint + 2.5f, plank.Bottom, lip);
                joint += 700 + random.Next(0, 600);
            }
        }

        canvas.Restore();
    }

    private static void DrawGrainLines(SKCanvas canvas, SKRect plank, SKColor tone, Random random)
    {
        // Lines are batched into three weights per plank: each stroked path costs its whole bounding box.
        var dark = Ink.Darker(tone, 0.45f);
        for (var weight = 0; weight < 3; weight++)
        {
            using var path = new SKPathBuilder();
            for (var line = 0; line < 9; line++)
            {
                var y = plank.Top + (random.NextSingle() * plank.Height);
                var amplitude = 2f + (random.NextSingle() * 8f);
                var wavelength = 300f + (random.NextSingle() * 600f);
                var phase = random.NextSingle() * MathF.Tau;
                path.MoveTo(plank.Left, y + (amplitude * MathF.Sin(phase)));
                for (var x = 40f; x <= plank.Right + 40; x += 40f)
                {
                    path.LineTo(x, y + (amplitude * MathF.Sin(phase + (MathF.Tau * x / wavelength))));
                }
            }

            using var paint = Ink.Stroke(dark.WithAlpha((byte)(34 + (weight * 22))), 0.9f + (weight * 0.9f));
            paint.StrokeJoin = SKStrokeJoin.Bevel;
            Ink.Draw(canvas, path, paint);
        }
    }

    private static byte Scale(byte channel, float gain) => (byte)Math.Min(255f, channel * gain);
}
