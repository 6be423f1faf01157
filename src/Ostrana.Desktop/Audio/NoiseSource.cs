namespace Ostrana.Desktop.Audio;

/// <summary>Xorshift white noise with a fixed seed, so every render of a clip is identical.</summary>
internal struct NoiseSource(uint seed)
{
    // Xorshift never leaves zero, so a zero seed is swapped for a fixed odd one.
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next sample, uniform in [-1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (int)x * (1f / 2147483648f);
    }

    /// <summary>Uniform in [min, max), for jittering gains, pitches and timings.</summary>
    public float Range(float min, float max) => min + (max - min) * (0.5f + 0.5f * Next());
}
