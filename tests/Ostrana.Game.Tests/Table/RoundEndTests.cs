/*
 * Checks what happens when a round or game ends: the scores, the panel shown, the events sent, the
 * ads offered and the way back to the menu. Some tests play the last move on a ScriptedTable;
 * others give EndOfRound.Finish the points of both sides and look at the result. Scores live in
 * SessionDataContainer.Inst and ads in AdController.Inst, both shared, so each test creates its
 * host before it touches them.
 */
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Tests.Turn;

namespace Ostrana.Game.Tests.Table;

public class RoundEndTests
{
    /// <summary>
    /// The only events the game-end test looks at; others sent along the way are filtered out.
    /// </summary>
    private static readonly string[] _resultEvents =
        ["custom round_end", "design RoundEnd:UserWin", "custom game_win", "progression complete Win", "custom game_lose", "progression fail Lose"];

    private static ScoreboardData Score => SessionDataContainer.Inst!.ScoreData;

    private static int Points(IEnumerable<Card> cards) => cards.Sum(c => c.Point);

    [Theory]
    [InlineData("meld", 18)]
    [InlineData("discard", 0)]
    public void Going_out_scores_the_laid_cards_and_subtracts_the_whole_bot_hand(string how, int userPoints)
    {
        using var t = new ScriptedTable();
        t.Draw();
        if (how == "meld")
        {
            // The hand is replaced after the draw, so laying these three cards empties it: 5 + 6 +
            // 7 = 18 points.
            t.SetHand("5C 6C 7C");
            t.MeldFromHand("5C 6C 7C");
        }
        else
        {
            // A single king is discarded to go out with nothing laid, so the player scores 0 and
            // the king costs nothing.
            t.SetHand("KS");
            t.Select("KS");
            t.Host.Tap(t.Refs.CanvCont!._discardButton!);
        }

        // Summed before time moves on, so the expected score comes from the bot's hand as it stood
        // when the player went out.
        var botHand = Points(t.Main.Bot);
        t.Settle(0.9f);

        // The second entry is the slot of round 2, already added and still 0.
        Assert.Equal([userPoints, 0], Score.UserRoundPoints);
        Assert.Equal([-botHand, 0], Score.BotRoundPoints);
        Assert.Equal((userPoints, -botHand), (Score.UserTotalPoint, Score.BotTotalPoint));
        Assert.True(t.Main._endRound!.ActiveSelf);
        Assert.True(t.Main._background!.ActiveSelf);
        Assert.False(t.Main._endGame!.ActiveSelf);
        Assert.True(t.Main.OpenPopUp);
        Assert.Contains("Round_End", t.PlayedSounds);
    }

    [Fact]
    public void A_discard_that_empties_the_deck_ends_the_round_and_subtracts_both_hands()
    {
        using var t = new ScriptedTable();
        // Leaves one card for the coming draw, so the deck is empty when the player discards. The
        // removed cards go to no hand and do not affect the score.
        while (t.Main.DrawDeck.Count > 1)
        {
            t.Main.DrawDeck.RemoveAt(t.Main.DrawDeck.Count - 1);
        }

        t.Draw();
        t.Tap(t.Main.Hand[0]);
        t.Host.Tap(t.Refs.CanvCont!._discardButton!);
        // Read after the discard, so the thrown card is no longer part of the player's sum. The
        // hand is back from 14 cards to 13.
        var (user, bot) = (Points(t.Main.Hand), Points(t.Main.Bot));
        t.Settle(0.9f);

        Assert.Equal(13, t.Main.Hand.Count);
        Assert.Equal((-user, -bot), (Score.UserRoundPoints[0], Score.BotRoundPoints[0]));
        Assert.True(t.Main._endRound!.ActiveSelf);
        Assert.False(t.Refs.BotCont!.IsPlaying);
    }

    /// <summary>
    /// The target is 500: 499 plays on and 500 ends the game. With both sides past it the higher
    /// total wins, as 530 beats 512, while 520 each counts as a loss for the player.
    /// </summary>
    [Theory]
    [InlineData(499, 480, false, false)]
    [InlineData(480, 499, false, false)]
    [InlineData(500, 480, true, true)]
    [InlineData(480, 500, true, false)]
    [InlineData(530, 512, true, true)]
    [InlineData(520, 520, true, false)]
    [InlineData(-40, 505, true, false)]
    public void The_game_ends_when_a_total_reaches_the_target_and_equal_totals_go_to_the_bot(int user, int bot, bool over, bool userWins)
    {
        using var game = GameTestHost.Create().OpenTable();
        EndOfRound.Finish(game, user, bot);

        Assert.Equal(over, game.Main.IsGameOver);
        Assert.Equal(over, game.Main._endGame!.ActiveSelf);
        Assert.Equal(!over, game.Main._endRound!.ActiveSelf);
        // The round number moves on only when the game continues.
        Assert.Equal(over ? 1 : 2, Score.RoundNumber);
        string[] expected = !over ? ["custom round_end", "design RoundEnd:UserWin"]
            : userWins ? ["custom game_win", "progression complete Win"]
            : ["custom game_lose", "progression fail Lose"];
        // Telemetry comes first and analytics second because of Concat, so the expected order says
        // nothing about which was sent earlier.
        Assert.Equal(expected, game.Telemetry.Concat(game.Analytics).Where(_resultEvents.Contains));
        Assert.Equal(over && userWins, SessionDataContainer.Inst!.HasWonPreviousGame);
    }

    [Fact]
    public void A_hand_full_of_cards_after_a_round_without_melds_leaves_a_negative_total()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var hand = Points(game.Main.Hand);
        game.Main.End();
        game.Host.Step();

        // A hand worth 0 would make the next check pass without proving that the points are
        // subtracted.
        Assert.True(hand > 0);
        Assert.Equal(-hand, Score.UserTotalPoint);
        var total = EndOfRound.Find(game.Main._endRound!, "UserTotal").GetComponent<Text>()!;
        Assert.Equal((-hand).ToString(System.Globalization.CultureInfo.InvariantCulture), total.Value);
    }

    /// <summary>
    /// A draw below 75 offers an ad unless the round before had one. In the second case round 1
    /// gets an ad, round 2 is skipped for following it, round 3 fails with 75, round 4 passes with
    /// 74 and round 5 is skipped again.
    /// </summary>
    [Theory]
    [InlineData("74 74 74 74 74", "ad none ad none ad")]
    [InlineData("0 0 75 74 0", "ad none none ad none")]
    public void Round_end_ads_follow_the_first_certain_then_every_other_pattern(string draws, string expected)
    {
        using var game = GameTestHost.Create().OpenTable();
        var values = draws.Split(' ').Select(int.Parse).ToArray();
        var offered = new List<string>();
        for (var round = 0; round < values.Length; round++)
        {
            var draw = values[round];
            // Replaces the random source with the scripted draw and also fails if the game asks
            // for a range other than 0 to 100.
            game.Main._randomRange = (min, max) =>
            {
                Assert.Equal((0, 100), (min, max));
                return draw;
            };
            // Ads are only appended to the records, so a higher count after the round means that
            // this round offered one.
            var before = AdController.Inst!.Records.Count;
            EndOfRound.Finish(game, 10, 5);
            offered.Add(AdController.Inst.Records.Count > before ? "ad" : "none");

            game.Host.Tap(EndOfRound.Find(game.Main._endRound!, "Continue"));
            game.Host.Step();
        }

        Assert.Equal(expected, string.Join(' ', offered));
        Assert.All(AdController.Inst!.Records, r => Assert.Equal("interstitial 100", r));
        // Five rounds were finished from round 1 on. At 10 points each the player reaches only 50,
        // so no game end cuts the series short.
        Assert.Equal(6, Score.RoundNumber);
    }

    [Fact]
    public void The_scoreboard_at_the_end_of_round_3_lists_the_three_finished_rounds_in_the_panel_columns()
    {
        using var game = GameTestHost.Create().OpenTable(round: 3);
        // The first two rounds are written in by hand, and the totals have to match them, since
        // the end of round 3 adds to the totals: 12 - 7 = 5 and 15 + 20 = 35.
        Score.UserRoundPoints[0] = 12;
        Score.BotRoundPoints[0] = -30;
        Score.UserRoundPoints[1] = 0;
        Score.BotRoundPoints[1] = 45;
        Score.UserTotalPoint = 12;
        Score.BotTotalPoint = 15;
        EndOfRound.Finish(game, -7, 20);

        var list = EndOfRound.Find(game.Main._endRound!, "Rows").Transform;
        var rows = Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).GameObject.GetComponent<RoundRowData>()!).ToList();
        Assert.Equal(
            ["# 1 12 -30", "# 2 0 45", "# 3 -7 20"],
            rows.Select(r => $"{r._roundNo.Value} {r._userPoint.Value} {r._botPoint.Value}"));
        // The same row type is placed by column constants, and here each row must use those of the
        // end-of-round panel.
        Assert.All(rows, r => Assert.Equal(
            (RoundRowData.END_ROUND_ROUND_NO_X, RoundRowData.END_ROUND_USER_POINT_X, RoundRowData.END_ROUND_BOT_POINT_X),
            (r._roundNo.RectTransform.AnchoredPosition.X, r._userPoint.RectTransform.AnchoredPosition.X, r._botPoint.RectTransform.AnchoredPosition.X)));
        Assert.Equal("5", EndOfRound.Find(game.Main._endRound!, "UserTotal").GetComponent<Text>()!.Value);
        Assert.Equal("35", EndOfRound.Find(game.Main._endRound!, "BotTotal").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_won_game_at_level_2_starts_the_rating_prompt_and_holds_the_ad_until_the_panel_is_left()
    {
        using var game = GameTestHost.Create().OpenTable();
        // Set before the game ends, because the level helps decide whether the prompt starts.
        DataManager.Inst!.PlayerData.Level = 2;
        EndOfRound.Finish(game, 500, 100);

        var session = SessionDataContainer.Inst!;
        Assert.True(session.HasSeenRateUsRecently);
        Assert.True(session.HasSeenRateUsThisSession);
        // The ad is held back while the prompt is fresh. Leaving the panel clears
        // HasSeenRateUsRecently and then exactly one ad is recorded.
        Assert.Empty(AdController.Inst!.Records);
        Assert.Contains("design RateUs:Show", game.Analytics);

        game.Main._endGame!.GetComponent<EndGameSceneController>()!.OnPressedReturnMenu();
        game.Host.Step();
        Assert.False(session.HasSeenRateUsRecently);
        Assert.Equal(["interstitial 100"], AdController.Inst!.Records);
        Assert.Equal(GameBoot.MAIN_MENU_SCENE, game.Engine.Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// Covers both ways to miss the prompt: a win at level 1 and a loss at level 2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_game_that_starts_no_rating_prompt_offers_the_ad_at_once(int level, bool won)
    {
        using var game = GameTestHost.Create().OpenTable();
        DataManager.Inst!.PlayerData.Level = level;
        EndOfRound.Finish(game, won ? 510 : 100, won ? 100 : 510);

        Assert.Equal(["interstitial 100"], AdController.Inst!.Records);
        Assert.False(SessionDataContainer.Inst!.HasSeenRateUsRecently);
    }

    [Fact]
    public void Leaving_a_game_in_progress_asks_first_then_loses_the_stake_and_records_Leave()
    {
        // Goes through Boot and StartGame instead of opening the table directly, so the stake is
        // paid and the start events are sent.
        using var game = GameTestHost.Create().Boot();
        DataManager.Inst!.PlayerData.PrivacyPolicyDecided = true;
        game.StartGame();
        game.Host.Step(2);
        // Read after the start, when the stake has already been taken. Leaving must therefore keep
        // this amount unchanged, and 500 less this amount must equal the lowest bet of the first
        // room.
        var gold = DataManager.Inst!.PlayerData.CurrentGold;
        var popUp = References.Inst!.InfoPopUp!;

        // Leave is the first entry of the fold-out menu, shown as soon as the menu button is pressed.
        game.Host.Tap(game.Engine.World.Find("MenuButton")!);
        var leave = game.Engine.World.Find("LeaveButton")!;
        game.Host.Tap(leave);
        Assert.True(popUp.GameObject.ActiveSelf);
        Assert.Equal("Leave the game? Your stake will be lost.", popUp.Info!.Value);
        Assert.True(game.Main.OpenPopUp);
        game.Host.Tap(EndOfRound.Find(popUp.GameObject, "No"));
        // The pop-up needs a moment to close after No, and the table counts as covered until then.
        game.Host.AdvanceSeconds(0.3f);
        Assert.False(popUp.GameObject.ActiveSelf);
        Assert.False(game.Main.OpenPopUp);
        Assert.Equal(GameBoot.TABLE_SCENE, game.Engine.Scenes.ActiveScene.BuildIndex);

        // The entry is still on screen after No, so it can be tapped again without reopening the
        // menu.
        game.Host.Tap(leave);
        game.Host.Tap(EndOfRound.Find(popUp.GameObject, "Yes"));
        game.Host.Step();

        Assert.Equal(GameBoot.MAIN_MENU_SCENE, game.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(gold, DataManager.Inst!.PlayerData.CurrentGold);
        Assert.Equal(RoomConfigLoader.Shipped.Rooms[0].BetMin, 500 - gold);
        // The leave event must be the last one sent, with no win or loss following it.
        Assert.Equal("custom game_leave", game.Telemetry[^1]);
        Assert.Equal("progression fail Leave", game.Analytics[^1]);
        Assert.Equal(["interstitial 100"], AdController.Inst!.Records);
        Assert.Contains("custom game_start", game.Telemetry);
        Assert.Contains("progression start Start", game.Analytics);
    }
}
