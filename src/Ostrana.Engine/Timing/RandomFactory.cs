namespace Ostrana.Engine.Timing;

/// <summary>
/// Makes every random generator of a host. Seeded, each generator gets its own seed derived from
/// the master seed and its creation order, so a run repeats exactly; unseeded, each is seeded by default.
/// </summary>
public sealed class RandomFactory(int? seed)
{
    private int _created;

    public int? Seed { get; } = seed;

    public Random Create()
    {
        var index = _created++;
        if (Seed is not { } master)
        {
            return new Random();
        }

        // SplitMix-style mixing keeps consecutive generators uncorrelated.
        var z = unchecked(((ulong)(uint)master << 32) + (ulong)index + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        z ^= z >> 31;
        return new Random((int)(z & 0x7FFFFFFF));
    }
}
