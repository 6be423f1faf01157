using Ostrana.Engine.Timing;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

/// <summary>Makes the opponent of each game started from the menu, near the player in level and wealth.</summary>
public sealed class BotGenerator : Component
{
    public BotConfig Config = null!;
    public AvatarPack AvatarsMale = null!;
    public AvatarPack AvatarsFemale = null!;

    /// <summary>Stores a new opponent in the session; the first opponent of a run also sets the bot's skill.</summary>
    public void GenerateBot()
    {
        var session = SessionDataContainer.Inst;
        var player = DataManager.Inst?.PlayerData;
        if (session is null || player is null)
        {
            return;
        }

        var bot = new BotInfo();
        var level = player.Level;
        var gold = player.CurrentGold;
        int skill;
        if (EngineRandom.Range(0, 100) < Config.RandomBotProbability)
        {
            bot.BotName = UsernameGenerator.GetRandomUsername();
            bot.BotAvatar = (UsernameGenerator.isFemale() ? AvatarsFemale : AvatarsMale).GetRandomAvatar();
            var levelDifference = EngineRandom.Range(Config.LevelDifferenceMin, Config.LevelDifferenceMax);
            var goldPercent = EngineRandom.Range(Config.GoldPercentDifferenceMin, Config.GoldPercentDifferenceMax);
            bot.BotLevel = LevelNear(level, -(long)levelDifference);
            bot.BotGold = GoldNear(gold, goldPercent);
            skill = Config.RandomBotDifficultyProbability;
        }
        else
        {
            var profile = Config.GetPredefinedBot();
            bot.BotAvatar = profile.Avatar;
            bot.BotName = profile.BotName;
            bot.BotLevel = LevelNear(level, profile.LevelDifferenceWithPlayer);
            bot.BotGold = GoldNear(gold, profile.GoldDifferencePercentWithPlayer);
            skill = profile.DifficultyProbability;
        }

        // Later opponents of the run inherit the skill as game ends have moved it.
        if (session.DifficultyProbability == 0)
        {
            session.DifficultyProbability = skill;
        }

        session.CurrentBotInfo = bot;
    }

    /// <summary>The player's level moved by <paramref name="difference"/>, or the player's own when that is not above 0.</summary>
    internal static int LevelNear(int level, long difference)
    {
        var moved = level + difference;
        return moved > 0 ? (int)Math.Min(moved, int.MaxValue) : level;
    }

    /// <summary>
    /// The player's gold changed by <paramref name="percent"/>, rounded towards zero. A product below 100
    /// (little or no gold, or a cut of 100 % or more) gives a quarter more than the player's instead.
    /// </summary>
    internal static long GoldNear(long gold, int percent)
    {
        // Wide enough that a rich player's balance cannot wrap round.
        var product = (Int128)gold * (100 + (long)percent);
        if (product < 100)
        {
            var quarterMore = (float)gold * 1.25f;
            return (long)quarterMore;
        }

        var result = product / 100;
        return result > long.MaxValue ? long.MaxValue : (long)result;
    }
}
