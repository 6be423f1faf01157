/*
 * Plays a two-round game from the menu to a win and compares the whole list of reported events, so
 * a missing, extra or reordered one fails.
 */
using Ostrana.Game.Progress;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public class AnalyticsCatalogueTests
{
    [Fact]
    public void A_game_from_the_menu_to_a_win_reports_each_moment_to_both_services_in_order()
    {
        using var game = GameTestHost.Create().Boot();
        var profile = DataManager.Inst!.PlayerData;
        // One point short of the next level, so that the win also reports a level-up.
        profile.CurrentExperience = profile.MaxExpThisLevel - 1;
        // Drops what booting reported, leaving only the game's own events.
        game.Sent.Clear();

        game.StartGame();
        game.Host.Step(2);
        EndOfRound.Finish(game, 30, 10);
        game.Host.Tap(EndOfRound.Find(game.Main._endRound!, "Continue"));
        game.Host.Step(2);
        // 30 to 10 ended just a round, while 500 ends the game.
        EndOfRound.Finish(game, 500, 10);
        game.Host.AdvanceSeconds(3.1f);

        Assert.Equal(
        [
            "spend bet gold 100", "resource sink Gold 100 Bet Game_Entry",
            "custom game_start", "progression start Start",
            "custom round_end", "design RoundEnd:UserWin",
            "custom game_start", "progression start Start",
            "custom game_win", "progression complete Win",
            "design Level_Up:2", "custom level_up level=2",
            "design Current_Balance:100-1k", "custom current_balance balance=100-1k",
            "earn gold 200", "resource source Gold 200 Bet Game_Win",
        ], game.Sent.Events.Select(EventText.Of));
    }
}
