namespace Ostrana.Game.Progress;

/// <summary>
/// The bounds the profile's numbers stay in. Loading brings an edited or damaged file's values back inside
/// them (the rest of the profile is worth keeping), and gold and level changes saturate at them instead of
/// overflowing.
/// </summary>
public static class ProfileRanges
{
    /// <summary>Far beyond what any player wins at the largest stakes, and far from where a 64-bit sum wraps.</summary>
    public const long MAX_GOLD = 999_999_999_999_999;

    /// <summary>Far beyond reach at ten experience a game; the experience a level needs stays small there.</summary>
    public const int MAX_LEVEL = 9_999;

    /// <summary>The balance after adding <paramref name="amount"/> (which may be negative), kept within 0 and <see cref="MAX_GOLD"/>.</summary>
    public static long AddGold(long balance, long amount)
    {
        balance = Math.Clamp(balance, 0, MAX_GOLD);
        return amount >= 0
            ? (amount >= MAX_GOLD - balance ? MAX_GOLD : balance + amount)
            : (amount <= -balance ? 0 : balance + amount);
    }

    public static long SubtractGold(long balance, long amount) =>
        amount == long.MinValue ? MAX_GOLD : AddGold(balance, -amount);

    /// <summary>Experience after a gain, never below 0 nor wrapped past the 32-bit range.</summary>
    public static int AddExperience(int experience, int gain) =>
        (int)Math.Clamp((long)experience + gain, 0, int.MaxValue);

    /// <summary>Brings every number of a loaded profile into range; returns the names of the fields changed.</summary>
    public static List<string> Repair(PlayerSaveData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var changed = new List<string>();
        data.CurrentGold = Keep(data.CurrentGold, 0, MAX_GOLD, "gold", changed);
        data.Level = Keep(data.Level, 1, MAX_LEVEL, "level", changed);
        var levelNeeds = GameDynamics.ExperienceToFinish(data.Level);
        if (data.MaxExpThisLevel < 1 || data.MaxExpThisLevel > levelNeeds)
        {
            data.MaxExpThisLevel = levelNeeds;
            Note("experience", changed);
        }

        data.CurrentExperience = Keep(data.CurrentExperience, 0, data.MaxExpThisLevel, "experience", changed);
        return changed;
    }

    private static T Keep<T>(T value, T min, T max, string name, List<string> changed)
        where T : struct, IComparable<T>
    {
        var kept = value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
        if (kept.CompareTo(value) != 0)
        {
            Note(name, changed);
        }

        return kept;
    }

    private static void Note(string name, List<string> changed)
    {
        if (!changed.Contains(name))
        {
            changed.Add(name);
        }
    }
}
