/*
 * Checks the two ways in which the game asks for a rating. The first is the panel that opens by
 * itself after a won round from level 2 on and goes through the review service; the second is the
 * menu's pop-up, which leads to the store page. Both record in the session that the player has
 * been asked, which keeps the automatic prompt from coming back during the run. Tests on the first
 * way finish a round with chosen scores, since the end of the round is what triggers the prompt.
 */
using Ostrana.Engine.Storage;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public class RateUsTests
{
    /// <summary>
    /// The level has to be set before Finish, as the prompt's condition is checked when the round
    /// ends. The first score is the player's: 510 to 100 is a win, 100 to 510 a loss.
    /// </summary>
    private static GameTestHost WonAtLevel(int level, bool won = true)
    {
        var game = GameTestHost.Create().OpenTable();
        DataManager.Inst!.PlayerData.Level = level;
        EndOfRound.Finish(game, won ? 510 : 100, won ? 100 : 510);
        return game;
    }

    [Fact]
    public void A_win_at_level_2_opens_the_rating_panel_once_per_run_and_keeps_the_stars()
    {
        using var game = WonAtLevel(2);
        var panel = RatingPanel.Inst!;

        Assert.True(panel.IsOpen);
        // "ate_us" finds the custom event and "RateUs" the design event. Other events of the
        // finished round are filtered out.
        Assert.Equal(["custom rate_us", "design RateUs:Show"], game.Sent.Events.Select(EventText.Of).Where(e => e.Contains("ate_us", StringComparison.Ordinal) || e.Contains("RateUs", StringComparison.Ordinal)));
        game.Host.Tap(EndOfRound.Find(panel.GameObject, "Star4"));
        game.Host.Step();

        Assert.False(panel.IsOpen);
        // The review service stores the number of stars as plain text. HasRated stays false,
        // because this panel doesn't set it.
        Assert.Equal("4", File.ReadAllText(Path.Combine(game.DataDir, LocalReviewService.FILE_NAME)));
        Assert.False(DataManager.Inst!.PlayerData.HasRated);

        // With the win set by hand, the level at 2 and HasRated false, having been asked already
        // is what is left to make the condition fail.
        SessionDataContainer.Inst!.HasWonPreviousGame = true;
        Assert.False(References.Inst!.RateUsCont!.CheckRateUsCondition());
    }

    /// <summary>
    /// Each row breaks one condition and meets the other. The session must not count as asked
    /// either, so that a later win at level 2 can still open the panel.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void No_prompt_below_level_2_or_after_a_loss(int level, bool won)
    {
        using var game = WonAtLevel(level, won);

        Assert.False(RatingPanel.Inst!.IsOpen);
        Assert.False(SessionDataContainer.Inst!.HasSeenRateUsThisSession);
        Assert.DoesNotContain("design RateUs:Show", game.Analytics);
    }

    [Fact]
    public void A_review_service_that_reports_an_error_ends_the_flow_quietly()
    {
        using var game = GameTestHost.Create();
        // The copy swaps the review service and keeps the others. It is in place before the table
        // opens, so the flow meets the failing service.
        GameServices.Configure(GameServices.Current with { Review = new FailingReview() });
        game.OpenTable();
        DataManager.Inst!.PlayerData.Level = 2;

        EndOfRound.Finish(game, 510, 100);
        game.Host.Step(3);

        // The failed request ends the flow before anything is launched. It still uses up the run's
        // one prompt, so the player isn't asked again after the next win.
        Assert.Equal(0, ((FailingReview)GameServices.Current.Review).Launches);
        Assert.True(SessionDataContainer.Inst!.HasSeenRateUsThisSession);
    }

    [Fact]
    public void The_rate_us_pop_up_rates_on_the_store_page_or_asks_no_more_this_run()
    {
        using var menu = new MenuScene();
        var popUp = menu.Component<RateUsPopUp>("RateUsPopUp");
        menu.Tap("RateUsButton");
        Assert.True(popUp.GameObject.ActiveSelf);
        menu.Game.Sent.Clear();

        menu.Tap("Rate");
        Assert.False(popUp.GameObject.ActiveSelf);
        Assert.True(menu.Profile.HasRated);
        var opened = Assert.Single(((NullPlatform)menu.Game.Engine.Platform).Opened);
        Assert.Equal(new Uri(ServicesBuilder.STORE_PAGE), opened);
        // %3D and %26 are the escaped forms of = and &. Unescaped, the campaign would split off
        // into a query parameter of its own.
        Assert.Contains("utm_source%3DIn_Game_Rate%26utm_campaign%3DRate_Us", opened.AbsoluteUri, StringComparison.Ordinal);

        // The button opens the pop-up even after the player has rated. Later sets the session's
        // mark, and this time no second page is opened.
        menu.Tap("RateUsButton");
        menu.Tap("Later");
        Assert.True(SessionDataContainer.Inst!.HasSeenRateUsThisSession);
        Assert.Equal(["design Rate:Yes", "custom rate_us_yes", "design Rate:Later", "custom rate_us_later"], menu.Game.Sent.Events.Select(EventText.Of));
    }

    private sealed class FailingReview : IReviewService
    {
        public int Launches { get; private set; }

        public ReviewOperation RequestReviewFlow()
        {
            var failed = new ReviewOperation();
            // The operation is already complete, with an error text, when the caller gets it. A
            // caller that waits for a completion signal alone would miss it.
            failed.Complete("no store");
            return failed;
        }

        public ReviewOperation LaunchReviewFlow()
        {
            Launches++;
            return new ReviewOperation();
        }
    }
}
