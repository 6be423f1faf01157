namespace Ostrana.Desktop.Audio;

/// <summary>Turns a finished mix into 16-bit PCM: tone shaping, edge fades and a fixed peak level.</summary>
internal static class Mastering
{
    /// <summary>Where clips place their first voice: just after the fade-in, so attacks keep their edge.</summary>
    public const float LEAD_IN_SECONDS = 0.003f;

    private const float DC_BLOCK_HZ = 20f;
    private const float FADE_IN_SECONDS = 0.002f;
    private const float MIN_FADE_OUT_SECONDS = 0.03f;
    private const float MAX_FADE_OUT_SECONDS = 0.15f;
    private const float FADE_OUT_SHARE = 0.12f;
    private const float FULL_SCALE = 32767f;

    public static short[] ToPcm(Span<float> mix, int sampleRate, float lowPassHz, float peakDb)
    {
        Filter(mix, sampleRate, lowPassHz);
        FadeEdges(mix, sampleRate);

        var peak = 0f;
        foreach (var x in mix)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        var pcm = new short[mix.Length];
        // A clip cut so short that nothing sounds in it stays silent rather than dividing by zero.
        if (peak < 1e-9f)
        {
            return pcm;
        }

        var scale = MathF.Pow(10f, peakDb / 20f) * FULL_SCALE / peak;
        for (var i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(mix[i] * scale), -FULL_SCALE, FULL_SCALE);
        }

        return pcm;
    }

    private static void Filter(Span<float> mix, int sampleRate, float lowPassHz)
    {
        // A low thump under an envelope leaves a small offset; the blocker keeps the fades click-free.
        var r = 1f - 2f * MathF.PI * DC_BLOCK_HZ / sampleRate;
        var lowPass = Biquad.LowPass(lowPassHz, 0.707f, sampleRate);
        float previousIn = 0f, previousOut = 0f;
        for (var i = 0; i < mix.Length; i++)
        {
            var x = mix[i];
            previousOut = x - previousIn + r * previousOut;
            previousIn = x;
            mix[i] = lowPass.Process(previousOut);
        }
    }

    private static void FadeEdges(Span<float> mix, int sampleRate)
    {
        var duration = (float)mix.Length / sampleRate;
        var fadeIn = Math.Min((int)(FADE_IN_SECONDS * sampleRate), mix.Length / 4);
        var fadeOutSeconds = Math.Clamp(FADE_OUT_SHARE * duration, MIN_FADE_OUT_SECONDS, MAX_FADE_OUT_SECONDS);
        var fadeOut = Math.Min((int)(fadeOutSeconds * sampleRate), mix.Length / 2);

        // Raised cosines that reach exactly zero on the first and last sample.
        for (var i = 0; i < fadeIn; i++)
        {
            mix[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        }

        var last = mix.Length - 1;
        for (var i = 0; i < fadeOut; i++)
        {
            mix[last - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
        }
    }
}
