using Ostrana.Game.Bot;

namespace Ostrana.Game.Scenes;

/// <summary>The scene object that makes each game's opponent, set up from the shipped data.</summary>
internal static class BotGeneratorBuilder
{
    public static BotGenerator Add()
    {
        var data = BotDataLoader.Shipped;
        var generator = new GameObject("BotGenerator").AddComponent<BotGenerator>();
        generator.Config = data.Config;
        generator.AvatarsMale = data.AvatarsMale;
        generator.AvatarsFemale = data.AvatarsFemale;
        return generator;
    }
}
