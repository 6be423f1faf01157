/*
 * Drives AdController through a booted game with the house ad service, whose overlay stands in for
 * an ad on screen. The usual path is Init, two steps for the service to start and the ads to load,
 * a show call, time passing, then Close and a further step in which the callback runs. Time only
 * moves when the host is stepped or advanced, so waits are exact. One test swaps in a service that
 * never answers, to count the attempts at starting.
 */
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public class AdControllerTests
{
    private static AdController Ads => AdController.Inst!;

    /// <summary>
    /// The cast throws when another service is configured, so the test with the silent service must
    /// not use this.
    /// </summary>
    private static HouseAdService HouseAds => (HouseAdService)GameServices.Current.Ads;

    private static HouseAdOverlay Overlay => HouseAdOverlay.Inst!;

    /// <summary>Booted, privacy answered, the service started and both formats loaded.</summary>
    private static GameTestHost Started(bool personalised = true)
    {
        // The privacy answers are set before Init because the ad requests made during the steps
        // carry them.
        var game = GameTestHost.Create().Boot();
        var profile = DataManager.Inst!.PlayerData;
        profile.PrivacyPolicyDecided = true;
        profile.ShowPersonalizedAds = personalised;
        Ads.Init();
        game.Host.Step(2);
        return game;
    }

    [Fact]
    public void Init_starts_the_service_and_retries_every_3_seconds_at_most_6_times_a_series()
    {
        using var game = GameTestHost.Create();
        var silent = new SilentAdService();
        // Done between Create and Boot, so that the game boots with the silent service already in
        // place.
        GameServices.Configure(GameServices.Current with { Ads = silent });
        game.Boot();

        Ads.Init();
        Assert.Equal(1, silent.Attempts);
        // Attempts fall at 0, 3, 6, 9, 12 and 15 seconds; 30 seconds leave ample room for a
        // seventh, which must not come.
        game.Host.AdvanceSeconds(30);
        Assert.Equal(6, silent.Attempts);

        Ads.Init();
        game.Host.AdvanceSeconds(30);
        // A second Init opens a new series of six on top of the first.
        Assert.Equal(12, silent.Attempts);
        Assert.False(Ads.IsInitialized);
    }

    [Fact]
    public void Once_started_both_formats_load_and_the_buttons_hear_of_the_rewarded_one()
    {
        using var game = GameTestHost.Create().Boot();
        var enabled = 0;
        AdController.EnableButtons += () => enabled++;
        DataManager.Inst!.PlayerData.PrivacyPolicyDecided = true;

        Ads.Init();
        // The service answers on a later step, never within Init itself.
        Assert.False(Ads.IsInitialized);
        game.Host.Step(2);

        Assert.True(Ads.IsInitialized);
        Assert.True(Ads.IsRewardedLoaded());
        Assert.Equal(1, enabled);
        Assert.Equal([AdFormat.Rewarded, AdFormat.Interstitial], HouseAds.Requests.Select(r => r.Format));
        // Once the service runs, Init only tells the buttons again that a rewarded ad is ready.
        Ads.Init();
        Assert.Equal(2, enabled);
    }

    [Fact]
    public void Without_an_ad_the_callback_runs_in_the_same_call_and_nothing_is_asked_before_the_privacy_answer()
    {
        using var game = GameTestHost.Create().Boot();
        var ran = 0;

        Ads.ShowInterstitial(100, () => ran++);
        Ads.ShowRewarded(() => ran += 10, () => ran += 10);

        // The rewarded callbacks would add 10 each, so exactly 1 means that the interstitial's
        // callback ran and neither of the others did.
        Assert.Equal(1, ran);
        Assert.Empty(HouseAds.Requests);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(75, 75, true)]
    [InlineData(75, 76, false)]
    [InlineData(100, 99, true)]
    public void An_interstitial_shows_when_the_draw_is_at_most_the_chance_and_its_callback_waits_for_the_close(int chance, int draw, bool shown)
    {
        using var game = Started();
        // Replaces the random draw with a fixed one. Equality still shows the ad, so a chance of 0
        // shows it on a draw of 0.
        Ads._randomRange = (_, _) => draw;
        var ran = 0;

        Ads.ShowInterstitial(chance, () => ran++);

        Assert.Equal(shown, Overlay.Showing is not null);
        Assert.Equal(shown ? 0 : 1, ran);
        if (shown)
        {
            // 2.9 and then 3.1 seconds lie on either side of the 3 seconds after which the ad may
            // be closed.
            game.Host.AdvanceSeconds(2.9f);
            Assert.False(Overlay.CanClose);
            game.Host.AdvanceSeconds(0.2f);
            Assert.True(Overlay.CanClose);
            Assert.Equal(0, ran);
            Overlay.Close();
            game.Host.Step();
            Assert.Equal(1, ran);
            // One request came from the start and one from the close.
            Assert.True(HouseAds.Requests.Count(r => r.Format == AdFormat.Interstitial) == 2, "a closed ad is replaced at once");
        }
    }

    [Fact]
    public void Starting_the_service_again_while_an_ad_is_on_screen_keeps_that_ad_and_its_callback()
    {
        using var game = Started();
        var ran = 0;
        Ads.ShowInterstitial(100, () => ran++);
        var requests = HouseAds.Requests.Count;

        Ads.Init();
        // A new request here would mean the ad on screen was being replaced, and its callback
        // could be lost with it.
        Assert.Equal(requests, HouseAds.Requests.Count);
        game.Host.AdvanceSeconds(3.1f);
        Overlay.Close();
        game.Host.Step();

        Assert.Equal(1, ran);
    }

    [Theory]
    [InlineData(true, 550)]
    [InlineData(false, 500)]
    public void A_rewarded_ad_pays_only_when_watched_to_the_end(bool watched, long gold)
    {
        using var game = Started();
        DataManager.Inst!.PlayerData.CurrentGold = 500;
        var disabled = 0;
        AdController.DisableButtons += () => disabled++;
        var rewards = new GameObject("Rewards").AddComponent<AdRewardController>();

        rewards.RewardedWatchEarn();
        Assert.Equal(AdFormat.Rewarded, Overlay.Showing!.Format);
        // Either just past the full length or well short of it. Only the first pays, taking 500 to
        // 550.
        game.Host.AdvanceSeconds(watched ? HouseAdOverlay.REWARDED_LENGTH + 0.1f : 2f);
        Overlay.Close();
        game.Host.Step(2);

        Assert.Equal(gold, DataManager.Inst.PlayerData.CurrentGold);
        // The buttons are told to switch off once when the ad is closed early and twice when it
        // pays.
        Assert.Equal(watched ? 2 : 1, disabled);
        Assert.True(Ads.IsRewardedLoaded(), "a new rewarded ad loads after the close");
    }

    [Fact]
    public void The_end_of_game_panel_offers_the_in_game_bonus_video()
    {
        using var game = GameTestHost.Create().OpenTable();
        DataManager.Inst!.PlayerData.PrivacyPolicyDecided = true;
        Ads.Init();
        game.Host.Step(2);
        EndOfRound.Finish(game, 100, 510);
        // An interstitial may or may not appear at the end of the game, and it has to be closed
        // before the bonus button can be tapped.
        if (Overlay.Showing is not null)
        {
            game.Host.AdvanceSeconds(3.1f);
            Overlay.Close();
        }

        game.Host.AdvanceSeconds(1f);
        // Read after the game has been settled, so that the difference at the end is the bonus
        // alone.
        var gold = DataManager.Inst!.PlayerData.CurrentGold;
        var bonus = game.Engine.World.Find("BonusButton")!;
        Assert.True(bonus.ActiveInHierarchy);

        game.Host.Tap(bonus);
        Assert.Equal(AdFormat.Rewarded, Overlay.Showing!.Format);
        game.Host.AdvanceSeconds(HouseAdOverlay.REWARDED_LENGTH + 0.1f);
        Overlay.Close();
        game.Host.Step(2);

        Assert.Equal(gold + AdRewardController.IN_GAME_REWARD, DataManager.Inst.PlayerData.CurrentGold);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Every_request_asks_for_non_personalised_ads_unless_the_player_accepted(bool personalised, bool npa)
    {
        using var game = Started(personalised);

        // Assert.All also passes on an empty list, so this makes sure there are requests to check.
        Assert.NotEmpty(HouseAds.Requests);
        Assert.All(HouseAds.Requests, r => Assert.Equal(npa, r.Request.Extras.TryGetValue("npa", out var v) && v == "1"));
    }

    [Fact]
    public void A_failed_load_leaves_the_buttons_disabled_and_no_ad_to_show()
    {
        using var game = GameTestHost.Create().Boot();
        // Set before Init, as the loads follow from it.
        HouseAds.LoadsFail = true;
        var button = new GameObject("Button").AddComponent<Ostrana.Engine.UI.Button>();
        var adButton = button.GameObject.AddComponent<AdButton>();
        var rewards = new GameObject("Rewards").AddComponent<AdRewardController>();
        rewards.RewardedAdButtons = [adButton];
        Ads.Init();
        game.Host.Step(2);
        var ran = 0;

        // The caller is not left waiting: with no ad loaded the callback runs at once.
        Ads.ShowInterstitial(100, () => ran++);
        rewards.RewardedWatchEarn();

        Assert.False(button.Interactable);
        Assert.Equal(1, ran);
        Assert.Null(Overlay.Showing);
    }

    /// <summary>
    /// Counts the attempts and never calls back, so the controller never counts as initialised.
    /// Create throws to expose any ad made before the service has started.
    /// </summary>
    private sealed class SilentAdService : IAdService
    {
        public int Attempts { get; private set; }

        public void Initialize(Action initialized) => Attempts++;

        public IAd Create(AdFormat format, string unitId) => throw new InvalidOperationException("never initialised");
    }
}
