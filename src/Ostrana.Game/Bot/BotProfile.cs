using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Bot;

/// <summary>A predefined opponent, placed relative to the player's level and gold.</summary>
public sealed record BotProfile
{
    public required string BotName { get; init; }
    public required int LevelDifferenceWithPlayer { get; init; }
    public required int GoldDifferencePercentWithPlayer { get; init; }
    public required int DifficultyProbability { get; init; }
    public required Sprite Avatar { get; init; }
}
