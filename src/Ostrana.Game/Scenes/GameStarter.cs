using Ostrana.Game.Bot;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>Starts a game: the opponent, the stake taken, the game counted, the scoreboard cleared, the table loaded.</summary>
public static class GameStarter
{
    public const int DEFAULT_BET = 100;

    /// <summary>Starts a game with the default stake against a new opponent.</summary>
    public static void StartDefaultGame(BotGenerator botGenerator)
    {
        var data = DataManager.Inst!;
        var session = SessionDataContainer.Inst!;
        var bet = (int)Math.Min(DEFAULT_BET, data.PlayerData.CurrentGold);
        botGenerator.GenerateBot();
        session.CurrentBet = bet;
        data.DecreaseGold(bet);
        data.PlayerData.Stats.GamePlayed++;
        data.Save();
        TelemetryController.Instance?.SendMoneySpendEvent(EndGameSceneController.SPEND_PARAMETERS, TelemetryController.ItemTypes.bet, TelemetryController.CurrencyUsed.gold, bet);
        AnalyticsController.Instance?.SendMoneySpendEvent("Gold", bet, "Bet", "Game_Entry");
        session.ResetGameValues();
        EngineHost.Current.Scenes.LoadScene(GameBoot.TABLE_SCENE);
    }
}
