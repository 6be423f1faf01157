using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>Starts a game: the opponent, the stake taken, the game counted, the scoreboard cleared, the table loaded.</summary>
public static class GameStarter
{
    public const int DEFAULT_BET = 100;

    /// <summary>The skill of the first opponent of a run; game ends move it by 5 from there.</summary>
    public const int DEFAULT_DIFFICULTY_PROBABILITY = 70;

    /// <summary>Starts a game with the default stake against a default opponent.</summary>
    public static void StartDefaultGame()
    {
        var data = DataManager.Inst!;
        var session = SessionDataContainer.Inst!;
        var bet = (int)Math.Min(DEFAULT_BET, data.PlayerData.CurrentGold);
        session.CurrentBotInfo = new BotInfo
        {
            BotName = "Mira",
            BotLevel = data.PlayerData.Level,
            BotAvatar = SpriteCatalog.Avatar(3),
            BotGold = Math.Max(1000, data.PlayerData.CurrentGold),
        };
        if (session.DifficultyProbability == 0)
        {
            session.DifficultyProbability = DEFAULT_DIFFICULTY_PROBABILITY;
        }

        session.CurrentBet = bet;
        data.DecreaseGold(bet);
        data.PlayerData.Stats.GamePlayed++;
        data.Save();
        session.ResetGameValues();
        EngineHost.Current.Scenes.LoadScene(GameBoot.TABLE_SCENE);
    }
}
