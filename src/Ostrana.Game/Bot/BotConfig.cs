using Ostrana.Engine.Timing;

namespace Ostrana.Game.Bot;

/// <summary>How opponents are made: the share of random bots, their spread around the player, and the predefined ones.</summary>
public sealed class BotConfig
{
    /// <summary>Chance in percent that an opponent is a random bot rather than a predefined one.</summary>
    public required int RandomBotProbability { get; init; }

    /// <summary>Levels a random bot lies below the player: from the minimum up to, not including, the maximum.</summary>
    public required int LevelDifferenceMin { get; init; }
    public required int LevelDifferenceMax { get; init; }

    /// <summary>Percent by which a random bot's gold differs from the player's: the maximum is never drawn.</summary>
    public required int GoldPercentDifferenceMin { get; init; }
    public required int GoldPercentDifferenceMax { get; init; }

    public required int RandomBotDifficultyProbability { get; init; }

    /// <summary>The predefined opponents; never empty.</summary>
    public required IReadOnlyList<BotProfile> BotProfiles { get; init; }

    public BotProfile GetPredefinedBot() => BotProfiles[EngineRandom.Range(0, BotProfiles.Count)];
}
