using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Timing;

/// <summary>The engine's global random generator of the current host.</summary>
public static class EngineRandom
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to but excluding <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : EngineHost.Current.GlobalRandom.Next(minInclusive, maxExclusive);

    /// <summary>A float between the bounds, both included.</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((maxInclusive - minInclusive) * Value);

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => (float)(EngineHost.Current.GlobalRandom.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    /// <summary>A new generator from the host's factory (seeded when the host is).</summary>
    public static Random CreateGenerator() => EngineHost.Current.Randoms.Create();
}
