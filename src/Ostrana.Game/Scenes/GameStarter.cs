using Ostrana.Game.Bot;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>Starts a game: the opponent, the stake taken, the scoreboard cleared, the game counted, the table loaded.</summary>
public static class GameStarter
{
    /// <summary>Starts a game for <paramref name="betAmount"/>, which the caller has checked the player can pay.</summary>
    public static void Start(BotGenerator botGenerator, int betAmount)
    {
        ArgumentNullException.ThrowIfNull(botGenerator);
        var data = DataManager.Inst!;
        var session = SessionDataContainer.Inst!;

        // Numbered before the opponent is drawn, so the deal number fixes the opponent too.
        Deals.Begin(session, LoadGame.IsOpeningGame(data.PlayerData.Stats.GamePlayed + 1));

        // The opponent sees the player's gold before the stake is taken.
        botGenerator.GenerateBot();
        data.DecreaseGold(betAmount);
        session.ResetGameValues();
        data.PlayerData.Stats.GamePlayed++;
        TelemetryController.Instance?.SendMoneySpendEvent(EndGameSceneController.SPEND_PARAMETERS, TelemetryController.ItemTypes.bet, TelemetryController.CurrencyUsed.gold, betAmount);
        AnalyticsController.Instance?.SendMoneySpendEvent("Gold", betAmount, "Bet", "Game_Entry");
        data.Save();
        GameKeeper.Begin(session, data);
        EngineHost.Current.Scenes.LoadScene(GameBoot.TABLE_SCENE);
    }

    /// <summary>
    /// Starts a game in the first room for its smallest stake, with the menu's gift when the balance is
    /// below the minimum; with less gold than the room asks even then, the main menu opens instead.
    /// </summary>
    public static void StartDefaultGame(BotGenerator botGenerator)
    {
        var data = DataManager.Inst!;
        if (data.PlayerData.CurrentGold < GameDynamics.USER_MIN_GOLD)
        {
            data.IncreaseGold(GameDynamics.USER_MIN_GOLD);
        }

        var bet = RoomConfigLoader.Shipped.Rooms[0].BetMin;
        if (data.PlayerData.CurrentGold < bet)
        {
            EngineHost.Current.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
            return;
        }

        SessionDataContainer.Inst!.CurrentBet = bet;
        Start(botGenerator, bet);
    }
}
