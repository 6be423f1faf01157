namespace Ostrana.Simulation;

/// <summary>The seed of each game of a run, so that a game replays alone and whatever the number of threads.</summary>
public static class GameSeeds
{
    /// <summary>A seed mixed from the run's seed and the game's number (a SplitMix64 step).</summary>
    public static int For(int runSeed, int game)
    {
        var x = ((ulong)(uint)runSeed << 32) | (uint)game;
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        x ^= x >> 31;
        return (int)(x & 0x7FFFFFFF);
    }

    /// <summary>The automatic player's own seed, apart from the game's.</summary>
    public static int PlayerSeed(int gameSeed) => For(gameSeed, -1);
}
