/*
 * Checks what a finished round or game brings the player: experience, gold, events, bot skill and
 * the panel that shows them. Most tests go through EndGame, which opens a table, overwrites the
 * profile and session, and finishes a deciding round; the panel is then read through Panel. The
 * buttons appear only after the level bar has run, so tests that look at or press them first
 * advance the clock past three seconds. Profile and Session read shared static instances, which
 * exist only once a host has been created.
 */
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Progress;

public class RewardsTests
{
    /// <summary>
    /// Looked up again on each access, so it follows the current DataManager instead of holding on
    /// to the profile of an earlier host.
    /// </summary>
    private static PlayerSaveData Profile => DataManager.Inst!.PlayerData;

    private static SessionDataContainer Session => SessionDataContainer.Inst!;

    /// <summary>
    /// Levels 1 to 9 need 50 experience, and each further ten levels adds 50. Level 9 with 45 + 10
    /// = 55 passes 50, becomes level 10 with 5 left over and now needs 100. Level 51 with 295 + 10
    /// = 305 passes 300 and becomes 52, which raises no level event, while 2, 10, 50 and 60 do. In
    /// the last row 40 of 50 is not enough, so nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 10, 2, 0, 50, true)]
    [InlineData(9, 45, 10, 10, 5, 100, true)]
    [InlineData(49, 245, 5, 50, 0, 300, true)]
    [InlineData(51, 295, 10, 52, 5, 300, false)]
    [InlineData(59, 290, 10, 60, 0, 350, true)]
    [InlineData(3, 30, 10, 3, 40, 50, false)]
    public void Experience_gains_at_most_one_level_and_reports_low_and_round_levels(
        int level, int experience, int gain, int newLevel, int newExperience, int newNeed, bool levelEvent)
    {
        using var game = GameTestHost.Create().Boot();
        Profile.Level = level;
        Profile.CurrentExperience = experience;
        // Integer division is intended: level 49 gives 50 * 4 + 50 = 250. The field is stored in
        // the profile, so it has to be set to match the level before experience is added.
        Profile.MaxExpThisLevel = (50 * (level / 10)) + 50;
        // Booting may already have sent events; the counts let the comparison below start at the
        // first one caused by the gain.
        var sentBefore = (game.Analytics.Count, game.Telemetry.Count);

        DataManager.Inst!.IncreaseExperience(gain);

        Assert.Equal((newLevel, newExperience, newNeed), (Profile.Level, Profile.CurrentExperience, Profile.MaxExpThisLevel));
        var name = newLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var levelledUp = newLevel > level;
        // The two events have separate conditions: a gained level brings the balance event, while
        // the level event depends on which level was reached. Reaching 52 therefore expects the
        // balance event alone.
        string[] design = [.. levelEvent ? ["design Level_Up:" + name] : Array.Empty<string>(), .. levelledUp ? ["design Current_Balance:100-1k"] : Array.Empty<string>()];
        string[] custom = [.. levelEvent ? ["custom level_up level=" + name] : Array.Empty<string>(), .. levelledUp ? ["custom current_balance balance=100-1k"] : Array.Empty<string>()];
        Assert.Equal(design, game.Analytics.Skip(sentBefore.Item1));
        Assert.Equal(custom, game.Telemetry.Skip(sentBefore.Item2));
    }

    /// <summary>
    /// The rows sit on both sides of several edges: 99 and 100 fall in different bands, as do 999
    /// and 1,000, and 99,999 and 100,000.
    /// </summary>
    [Theory]
    [InlineData(0, "Less than 100")]
    [InlineData(99, "Less than 100")]
    [InlineData(100, "100-1k")]
    [InlineData(999, "100-1k")]
    [InlineData(1_000, "1k-10k")]
    [InlineData(99_999, "10k-100k")]
    [InlineData(100_000, "100k-1m")]
    [InlineData(9_999_999, "1m-10m")]
    [InlineData(99_999_999, "10m-100m")]
    [InlineData(100_000_000, "More than 100m")]
    public void The_balance_band_bounds_are_inclusive_below(long gold, string band) =>
        Assert.Equal(band, GameDynamics.BalanceBand(gold));

    /// <summary>
    /// The pot is twice the stake. 1,500,000,000 doubled is 3,000,000,000, which exceeds a 32-bit
    /// int, so that row fails if any step of the payout is done in int. The panel text groups
    /// thousands with dots.
    /// </summary>
    [Theory]
    [InlineData(true, 250, "<sprite=0>  +500", 500)]
    [InlineData(true, 500, "<sprite=0>  +1.000", 1_000)]
    [InlineData(true, 1_500_000_000, "<sprite=0>  +3.000.000.000", 3_000_000_000)]
    [InlineData(false, 250, "<sprite=0>  +0", 0)]
    public void The_end_of_game_panel_pays_the_pot_to_the_winner_only(bool won, int bet, string goldText, long payout)
    {
        using var game = EndGame(won, bet, gold: 1_000);
        var panel = Panel(game);

        Assert.Equal(goldText, panel._gold!.Value);
        Assert.Equal(1_000 + payout, Profile.CurrentGold);
        Assert.Equal(payout, Profile.Stats.TotalGoldEarned);
        // EndGame starts from a new profile, so the earned total and the win count hold this
        // game's result alone.
        Assert.Equal(won ? 1 : 0, Profile.Stats.GameWin);
        Assert.Equal(won, panel._winSprite!.ActiveSelf);
        Assert.Equal(!won, panel._loseSprite!.ActiveSelf);
        Assert.Contains(won ? "Game_Win" : "Game_Lose", game.Audio.Played);
        var amount = payout.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(won, game.Telemetry.Contains("earn gold " + amount));
        Assert.Equal(won, game.Analytics.Any(r => r.StartsWith("resource source Gold ", StringComparison.Ordinal) && r.EndsWith(" Bet Game_Win", StringComparison.Ordinal)));
        Assert.Equal(("Mira", "Deniz"), (panel._botName!.Value, panel._userName!.Value));
        Assert.Equal(won ? ("500", "120") : ("120", "500"), (panel._userTotalPoint!.Value, panel._botTotalPoint!.Value));
    }

    [Fact]
    public void The_level_bar_waits_then_runs_from_the_old_fraction_back_to_the_new_one_before_the_buttons_show()
    {
        // The win adds 10 experience to 40, which meets the need of 50: level 2 with nothing left
        // over. The bar therefore starts at 40 / 50 = 0.8 and its target, _fillAmount, is 0.
        using var game = EndGame(won: true, bet: 100, gold: 1_000, experience: 40);
        var panel = Panel(game);

        Assert.Equal("2", panel._level!.Value);
        Assert.Equal(0f, panel._fillAmount);
        Assert.Equal(0.8f, panel._progress!.FillAmount, 3);
        // Halfway through, the bar must be strictly between its ends and the buttons still hidden.
        // The next step brings the total to 3.1 seconds, by which time both have finished; other
        // tests advance by the same 3.1.
        game.Host.AdvanceSeconds(1.5f);
        Assert.InRange(panel._progress.FillAmount, 0.05f, 0.75f);
        Assert.False(panel._returnMainMenu!.ActiveSelf);

        game.Host.AdvanceSeconds(1.6f);
        Assert.Equal(0f, panel._progress.FillAmount);
        Assert.True(panel._returnMainMenu.ActiveSelf);
        Assert.True(panel._playAgain!.ActiveSelf);
    }

    /// <summary>
    /// A balance equal to the stake is enough, as 500 against 500 shows. In the last row the player
    /// has 0 before the payout, so the check must come after the 600 pot is added.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 500, false)]
    [InlineData(false, 500, 500, true)]
    [InlineData(true, 0, 300, true)]
    public void Play_again_is_offered_only_when_the_same_stake_can_be_paid(bool won, long gold, int bet, bool offered)
    {
        using var game = EndGame(won, bet, gold);
        var panel = Panel(game);
        game.Host.AdvanceSeconds(3.1f);

        Assert.True(panel._returnMainMenu!.ActiveSelf);
        Assert.Equal(offered, panel._playAgain!.ActiveSelf);
    }

    [Fact]
    public void Gold_earned_on_the_panel_brings_play_again_back_beside_the_main_menu()
    {
        // 480 is 20 short of the stake, so the button starts hidden and the menu button stands
        // alone at X 0. The reward has to cover those 20 for both to be shown, with the menu
        // button moved to -210.
        using var game = EndGame(won: false, bet: 500, gold: 480);
        var panel = Panel(game);
        game.Host.AdvanceSeconds(3.1f);
        var menu = panel._returnMainMenu!.GetComponent<RectTransform>()!;
        Assert.False(panel._playAgain!.ActiveSelf);
        Assert.Equal(0f, menu.AnchoredPosition.X);

        // The bonus video pays its gold through the profile like this.
        DataManager.Inst!.IncreaseGold(AdRewardController.IN_GAME_REWARD);

        Assert.True(panel._playAgain.ActiveSelf);
        Assert.Equal(-210f, menu.AnchoredPosition.X);
    }

    /// <summary>
    /// The limit is tested before the step, not applied to the result, so 84 goes to 89 and 66 goes
    /// to 61. Only a skill already at 85 before a win, or at 65 before a loss, stays where it is.
    /// </summary>
    [Theory]
    [InlineData(85, true, 85)]
    [InlineData(84, true, 89)]
    [InlineData(65, true, 70)]
    [InlineData(65, false, 65)]
    [InlineData(66, false, 61)]
    [InlineData(85, false, 80)]
    public void The_bot_skill_moves_by_5_only_while_below_85_after_a_win_or_above_65_after_a_loss(int skill, bool won, int expected)
    {
        using var game = EndGame(won, bet: 100, gold: 1_000, skill: skill);
        Assert.Equal(expected, Session.DifficultyProbability);
    }

    [Fact]
    public void Play_again_takes_the_same_stake_counts_the_game_and_deals_a_new_game()
    {
        using var game = EndGame(won: true, bet: 200, gold: 1_000);
        var panel = Panel(game);
        // Set to true so that the false expected after the replay can only come from a reset.
        Session.HasSeenRateUsRecently = true;
        game.Host.AdvanceSeconds(3.1f);
        var played = Profile.Stats.GamePlayed;
        // Kept to prove that the replay builds another table instead of clearing this one.
        var table = game.Main;

        game.Host.Tap(panel._playAgain!);
        game.Host.Step();

        // The win pays 400 on top of 1,000 and the replay takes the stake of 200 again, leaving
        // 1,200.
        Assert.Equal(1_000 + 400 - 200, Profile.CurrentGold);
        Assert.Equal(played + 1, Profile.Stats.GamePlayed);
        Assert.Contains("spend bet gold 200", game.Telemetry);
        Assert.Contains("resource sink Gold 200 Bet Game_Retry", game.Analytics);
        Assert.False(Session.HasSeenRateUsRecently);
        Assert.Equal(2, AdController.Inst!.Records.Count);
        Assert.Equal((1, 0, 0), (Session.ScoreData.RoundNumber, Session.ScoreData.UserTotalPoint, Session.ScoreData.BotTotalPoint));
        Assert.Equal(GameBoot.TABLE_SCENE, game.Engine.Scenes.ActiveScene.BuildIndex);
        // A new table, whose end-of-game panel waits hidden for the new game's end.
        Assert.NotSame(table, game.Main);
        Assert.False(game.Main._endGame!.ActiveSelf);
    }

    [Fact]
    public void The_end_of_round_panel_continues_to_the_next_deal()
    {
        using var game = GameTestHost.Create().OpenTable();
        // 30 to -12 is far from deciding the game, so the end-of-round panel comes up instead.
        // Unlike a replay, Continue keeps the totals and moves the round number from 1 to 2.
        EndOfRound.Finish(game, 30, -12);
        var round = game.Main;

        game.Host.Tap(EndOfRound.Find(round._endRound!, "Continue"));
        game.Host.Step();

        Assert.NotSame(round, game.Main);
        Assert.False(game.Main.OpenPopUp);
        Assert.Equal(2, Session.ScoreData.RoundNumber);
        Assert.Equal((30, -12), (Session.ScoreData.UserTotalPoint, Session.ScoreData.BotTotalPoint));
    }

    private static EndGameSceneController Panel(GameTestHost game) => game.Main._endGame!.GetComponent<EndGameSceneController>()!;

    // A table whose round ends the game: the player wins 500 to 120 or loses 120 to 500.
    private static GameTestHost EndGame(bool won, int bet, long gold, int experience = 0, int skill = 75)
    {
        var game = GameTestHost.Create().OpenTable();
        // These are set after the table opens and before the round finishes, because the payout,
        // level bar and bot skill are worked out from them at the finish. No stake is taken from
        // gold here, so callers expect gold plus the payout.
        Profile.PlayerName = "Deniz";
        Profile.CurrentGold = gold;
        Profile.CurrentExperience = experience;
        Session.CurrentBet = bet;
        Session.DifficultyProbability = skill;
        Session.CurrentBotInfo = new BotInfo { BotName = "Mira" };
        EndOfRound.Finish(game, won ? 500 : 120, won ? 120 : 500);
        Assert.IsType<Image>(Panel(game)._progress);
        return game;
    }
}
