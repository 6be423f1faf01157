namespace Ostrana.Game.Bot;

/// <summary>What the opponent generator is set up with.</summary>
public sealed record BotData(BotConfig Config, AvatarPack AvatarsMale, AvatarPack AvatarsFemale);
