/*
 * Builds an opaque RGBA image of stacked planks, one per tone, whose brightness varies with the
 * grain. Create slices the height into planks, and FillPlank writes each one straight into the
 * shared byte array, scaling the tone by a gain mixed from rings, streaks and speckle. A single
 * Random runs through the planks in order, so the same arguments repeat the image, while adding or
 * moving a draw changes what comes after it.
 */
using SkiaSharp;

namespace Ostrana.Desktop.Art;

/// <summary>
/// Plank grain computed per pixel: growth rings that bend along the board, long streaks and a fine
/// speckle. One tight loop here costs less than a single full-screen Skia pass with a stretched shader.
/// </summary>
internal static class WoodTexture
{
    private const int STREAK_STEP = 160;
    private const int BAND_HEIGHT = 3;

    public static SKImage Create(int width, int height, IReadOnlyList<SKColor> tones, int seed)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        var plankHeight = height / tones.Count;
        for (var p = 0; p < tones.Count; p++)
        {
            // The last plank runs to the full height and takes up the remainder of the integer
            // division: 1000 rows over 6 tones give five planks of 166 and one of 170.
            FillPlank(pixels, width, p * plankHeight, p == tones.Count - 1 ? height : (p + 1) * plankHeight, tones[p], random);
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        return SKImage.FromPixelCopy(info, pixels)
            ?? throw new InvalidOperationException("Skia could not create the wood texture.");
    }

    private static void FillPlank(byte[] pixels, int width, int top, int bottom, SKColor tone, Random random)
    {
        var rows = bottom - top;
        const int SLACK = 24;

        // How far the rings bend at each column: two slow waves of random phase.
        var bend = new float[width];
        var (a1, l1, f1) = (4f + (random.NextSingle() * 6f), 500f + (random.NextSingle() * 700f), random.NextSingle() * MathF.Tau);
        var (a2, l2, f2) = (1f + (random.NextSingle() * 2f), 120f + (random.NextSingle() * 160f), random.NextSingle() * MathF.Tau);
        for (var x = 0; x < width; x++)
        {
            // The waves swing by less than 10 and 3 rows around 12, so bend stays between about -1
            // and 25. SLACK and the spare entries in rings and bands must still cover that range
            // if the amplitudes change.
            bend[x] = SLACK / 2f + (a1 * MathF.Sin(f1 + (MathF.Tau * x / l1))) + (a2 * MathF.Sin(f2 + (MathF.Tau * x / l2)));
        }

        var rings = SmoothedNoise(random, rows + SLACK + 2);
        var bands = ((rows + SLACK) / BAND_HEIGHT) + 2;
        // The two extra knots keep ki + 1 in range: at width 1920 there are 14, and the last
        // column reads knots 11 and 12.
        var knots = (width / STREAK_STEP) + 2;
        var streaks = new float[bands * knots];
        for (var i = 0; i < streaks.Length; i++)
        {
            streaks[i] = (random.NextSingle() * 2f) - 1f;
        }

        // Xorshift can never leave zero, so the starting state is drawn from 1 upwards.
        var state = (uint)random.Next(1, int.MaxValue);
        for (var y = 0; y < rows; y++)
        {
            var row = (top + y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                var yy = y + bend[x];
                var ring = Sample(rings, yy);
                var band = yy / BAND_HEIGHT;
                var bi = (int)band;
                var bt = band - bi;
                var kx = x / (float)STREAK_STEP;
                var ki = (int)kx;
                var kt = kx - ki;
                var s0 = Lerp(streaks[(bi * knots) + ki], streaks[(bi * knots) + ki + 1], kt);
                var s1 = Lerp(streaks[((bi + 1) * knots) + ki], streaks[((bi + 1) * knots) + ki + 1], kt);
                state ^= state << 13;
                state ^= state >> 17;
                state ^= state << 5;
                var speck = ((state & 0xFF) / 255f) - 0.5f;
                // Rings weigh up to 22%, streaks 12% and speckle 3% either way, which puts the
                // gain at roughly 0.63 to 1.37.
                var v = 1f + (0.22f * ring) + (0.12f * Lerp(s0, s1, bt)) + (0.06f * speck);
                var i = row + (x * 4);
                pixels[i] = Channel(tone.Red, v);
                pixels[i + 1] = Channel(tone.Green, v);
                pixels[i + 2] = Channel(tone.Blue, v);
                pixels[i + 3] = 255;
            }
        }
    }

    private static float[] SmoothedNoise(Random random, int length)
    {
        var raw = new float[length];
        for (var i = 0; i < length; i++)
        {
            raw[i] = (random.NextSingle() * 2f) - 1f;
        }

        // A short blur turns single-pixel noise into rings a few pixels wide, sharper on one side like latewood.
        var smooth = new float[length];
        for (var i = 0; i < length; i++)
        {
            var a = raw[Math.Max(0, i - 1)];
            var b = raw[i];
            var c = raw[Math.Min(length - 1, i + 1)];
            smooth[i] = (a * 0.25f) + (b * 0.5f) + (c * 0.25f);
        }

        return smooth;
    }

    private static float Sample(float[] values, float at)
    {
        // Stops at the second-last value so that i + 1 exists. A position just below zero
        // truncates to 0 and extrapolates slightly.
        var i = Math.Clamp((int)at, 0, values.Length - 2);
        return Lerp(values[i], values[i + 1], at - i);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static byte Channel(byte channel, float gain) => (byte)Math.Clamp(channel * gain, 0f, 255f);
}
