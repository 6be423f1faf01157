/*
 * Checks the privacy pop-up from the first menu start to a later change of mind in the settings.
 * The pop-up comes in two variants, one that forces acceptance and one with a Decline button, and
 * the profile holds the variant drawn. An answer marks the policy as decided, stores whether ads
 * may be personalised, sends two events and lets ad requests begin; until then no ad may be
 * requested. The tests read the profile, the recorded events and the requests kept by the house ad
 * service.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.Storage;
using Ostrana.Game.Menus;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public class PrivacyTests
{
    /// <summary>
    /// An undecided policy in the profile is what makes the pop-up open when the menu starts.
    /// </summary>
    private static MenuScene FirstStart() => new(p => p.PrivacyPolicyDecided = false);

    private static HouseAdService HouseAds => (HouseAdService)GameServices.Current.Ads;

    private static PrivacyPopUp PopUp(MenuScene menu) => menu.Component<PrivacyPopUp>("PrivacyPopUp");

    /// <summary>Draws the variant again until it is the wanted one.</summary>
    private static void Variant(MenuScene menu, bool forced)
    {
        // DecidePolicyType draws at random, so the number of rounds isn't fixed, and none is
        // needed when the wanted variant is already there.
        while (menu.Profile.ForcedToAcceptPolicy != forced)
        {
            PopUp(menu).DecidePolicyType();
        }

        // The start and the draws have sent events of their own. Clearing them leaves just those
        // of the answer for the test to compare.
        menu.Game.Sent.Clear();
    }

    [Fact]
    public void The_first_start_asks_and_reports_the_variant_then_the_showing_and_requests_no_ad()
    {
        using var menu = FirstStart();
        var popUp = PopUp(menu);

        Assert.True(popUp.GameObject.ActiveSelf);
        var forced = menu.Profile.ForcedToAcceptPolicy;
        Assert.Equal(!forced, menu.Object("Decline").ActiveSelf);
        var (condition, design) = forced ? ("can_not_decline", "CanNotDecline") : ("can_decline", "CanDecline");
        // The filter leaves out the first letter, so it matches both the custom event "privacy"
        // and the design event "Privacy". Their order is part of the check: variant first, showing
        // second.
        Assert.Equal(
            [$"custom privacy condition={condition}", $"design Privacy:{design}", "custom privacy condition=show", "design Privacy:Show"],
            menu.Game.Sent.Events.Select(EventText.Of).Where(e => e.Contains("rivacy", StringComparison.Ordinal)));
        Assert.Empty(HouseAds.Requests);
    }

    [Fact]
    public void The_variant_is_drawn_each_time_and_both_come_up()
    {
        using var menu = FirstStart();
        var seen = new HashSet<bool>();
        // The loop ends as soon as both variants have been seen, and 40 draws are its limit should
        // one of them not come up. The Decline button must follow the profile after every draw.
        for (var i = 0; i < 40 && seen.Count < 2; i++)
        {
            PopUp(menu).DecidePolicyType();
            Assert.Equal(!menu.Profile.ForcedToAcceptPolicy, menu.Object("Decline").ActiveSelf);
            seen.Add(menu.Profile.ForcedToAcceptPolicy);
        }

        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(true, "AcceptForced", "accept_forced")]
    [InlineData(false, "AcceptNotForced", "accept_not_forced")]
    public void Accepting_decides_allows_personalised_ads_and_starts_them(bool forced, string design, string condition)
    {
        using var menu = FirstStart();
        Variant(menu, forced);

        menu.Tap("Accept");
        menu.Game.Host.Step(2);

        Assert.False(PopUp(menu).GameObject.ActiveSelf);
        Assert.True(menu.Profile.PrivacyPolicyDecided);
        Assert.True(menu.Profile.ShowPersonalizedAds);
        // Accepting sends the design event before the custom one, while declining sends them the
        // other way round. The lists are compared in order, so swapping the calls breaks the test.
        Assert.Equal([$"design Privacy:{design}", $"custom privacy condition={condition}"], menu.Game.Sent.Events.Select(EventText.Of));
        Assert.NotEmpty(HouseAds.Requests);
        // Personalised requests carry no extras at all. After a refusal each request has the extra
        // "npa" set to "1".
        Assert.All(HouseAds.Requests, r => Assert.Empty(r.Request.Extras));
    }

    [Fact]
    public void Declining_decides_and_starts_non_personalised_ads()
    {
        using var menu = FirstStart();
        Variant(menu, forced: false);

        menu.Tap("Decline");
        menu.Game.Host.Step(2);

        Assert.True(menu.Profile.PrivacyPolicyDecided);
        Assert.False(menu.Profile.ShowPersonalizedAds);
        Assert.Equal(["custom privacy condition=reject", "design Privacy:Reject"], menu.Game.Sent.Events.Select(EventText.Of));
        Assert.NotEmpty(HouseAds.Requests);
        Assert.All(HouseAds.Requests, r => Assert.Equal("1", r.Request.Extras["npa"]));
    }

    [Fact]
    public void Closing_without_an_answer_asks_again_at_the_next_menu_start()
    {
        using var menu = FirstStart();

        // Escape closes the pop-up but is no answer: the policy stays undecided, so reloading the
        // menu asks again and ads still wait.
        menu.Game.Engine.Input.KeyPressed(Key.Escape);
        menu.Game.Host.Step();
        Assert.False(PopUp(menu).GameObject.ActiveSelf);
        Assert.False(menu.Profile.PrivacyPolicyDecided);

        menu.Game.Engine.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
        menu.Game.Host.Step(2);
        Assert.True(PopUp(menu).GameObject.ActiveSelf);
        Assert.Empty(HouseAds.Requests);
    }

    [Fact]
    public void The_policy_button_opens_the_configured_address()
    {
        using var menu = FirstStart();

        PopUp(menu).ReadPolicyButton();

        // The test platform notes the addresses it is asked to open, so the click can be checked
        // without a browser.
        Assert.Equal(new Uri(WebLinks.Shipped.PrivacyPolicy), Assert.Single(((NullPlatform)menu.Game.Engine.Platform).Opened));
    }

    [Fact]
    public void The_settings_let_the_player_take_consent_back()
    {
        using var menu = new MenuScene(p => p.ShowPersonalizedAds = true);
        menu.Component<Ostrana.Game.Menus.SettingsController>("Settings").Open();
        menu.Game.Host.Step();

        menu.Tap("PrivacyChoices");
        Assert.True(PopUp(menu).GameObject.ActiveSelf);
        // No variant is picked by hand here. Opened from the settings, the pop-up has to offer
        // Decline whatever a draw would say, or consent could not be taken back.
        Assert.True(menu.Object("Decline").ActiveSelf);
        menu.Tap("Decline");

        Assert.False(menu.Profile.ShowPersonalizedAds);
        Assert.True(menu.Profile.PrivacyPolicyDecided);
        Assert.False(PopUp(menu).GameObject.ActiveSelf);
    }
}
