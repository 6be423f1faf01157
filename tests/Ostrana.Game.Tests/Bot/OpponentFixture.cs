/*
 * Boots a seeded game, finds its BotGenerator and swaps in the test's configuration, so Generate
 * runs the real generator against known ranges. The result travels through the session singleton,
 * not a return value, and Player and Session read the same singletons, so they are usable only
 * after a fixture has been constructed.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Game.Bot;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Bot;

/// <summary>The splash's opponent generator in a seeded game, set up with a chosen configuration.</summary>
internal sealed class OpponentFixture : IDisposable
{
    /// <summary>
    /// One shared instance for all profiles built here.
    /// </summary>
    public static readonly Sprite ProfileAvatar = new("profile_avatar", 256, 256);

    private readonly GameTestHost _game;

    public OpponentFixture(BotConfig config, int seed = 1)
    {
        _game = GameTestHost.Create(seed).Boot();
        Generator = _game.Engine.World.FindObjectOfType<BotGenerator>()!;
        Generator.Config = config;
        Shipped = BotDataLoader.Shipped;
    }

    public BotGenerator Generator { get; }
    public BotData Shipped { get; }
    public static PlayerSaveData Player => DataManager.Inst!.PlayerData;
    public static SessionDataContainer Session => SessionDataContainer.Inst!;

    /// <summary>
    /// A range left null takes its default, so Config(level: (0, 0)) pins the level difference to 0
    /// and keeps gold at -50 to 51. With no profiles given, a single one named Profile-Bot is
    /// supplied, so the list is never empty.
    /// </summary>
    public static BotConfig Config(
        int randomPercent = 100,
        (int Min, int Max)? level = null,
        (int Min, int Max)? gold = null,
        int randomSkill = 70,
        params BotProfile[] profiles) => new()
        {
            RandomBotProbability = randomPercent,
            LevelDifferenceMin = level?.Min ?? -2,
            LevelDifferenceMax = level?.Max ?? 4,
            GoldPercentDifferenceMin = gold?.Min ?? -50,
            GoldPercentDifferenceMax = gold?.Max ?? 51,
            RandomBotDifficultyProbability = randomSkill,
            BotProfiles = profiles.Length > 0 ? profiles : [Profile("Profile-Bot", 0, 0, 60)],
        };

    public static BotProfile Profile(string name, int levelDifference, int goldPercent, int skill) => new()
    {
        BotName = name,
        LevelDifferenceWithPlayer = levelDifference,
        GoldDifferencePercentWithPlayer = goldPercent,
        DifficultyProbability = skill,
        Avatar = ProfileAvatar,
    };

    public BotInfo Generate()
    {
        Generator.GenerateBot();
        return Session.CurrentBotInfo!;
    }

    public void Dispose() => _game.Dispose();
}
