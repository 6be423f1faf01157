/*
 * Covers the menu's outer behaviour: what Escape does depending on what is open, the sound of
 * opening pop-ups, and the web links. Tests open a RoomsMenu with a given amount of gold, act on
 * it by taps and PressBack, and call Settle before looking at the result. Quit requests, played
 * sounds and opened addresses are read from the test host's engine, audio and platform. The last
 * theory needs no menu and loads link data straight from JSON.
 */
using Ostrana.Engine.Storage;
using Ostrana.Game.Menus;
using Ostrana.Game.Services;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Menus;

public class MenuShellTests
{
    private static ExitGameHandler Exit(RoomsMenu menu) => menu.Game.Engine.World.FindObjectOfType<ExitGameHandler>()!;

    [Fact]
    public void Escape_closes_the_open_panel_then_asks_before_quitting_and_only_confirm_quits()
    {
        using var menu = RoomsMenu.Open(500);
        var exit = Exit(menu).ExitPopUp;
        // With the stake pop-up open, the first Escape must be used up by closing it; the quit
        // question may appear only on the next one.
        menu.Tap("PlayButton");
        menu.Settle();
        Assert.True(menu.StakePopUpShown);

        menu.PressBack();
        menu.Settle();
        Assert.False(menu.StakePopUpShown);
        Assert.False(exit.GameObject.ActiveSelf);

        menu.PressBack();
        menu.Settle();
        Assert.True(exit.GameObject.ActiveSelf);
        Assert.Equal("Do you want to quit the game?", exit.Info!.Value);

        // A second Escape leaves the question as it is; "No" closes it without quitting.
        menu.PressBack();
        menu.Settle();
        Assert.True(exit.GameObject.ActiveSelf);
        menu.Game.Host.Tap(EndOfRound.Find(exit.GameObject, "No"));
        menu.Settle();
        Assert.False(exit.GameObject.ActiveSelf);
        Assert.False(menu.Game.Engine.Application.QuitRequested);

        menu.PressBack();
        menu.Settle();
        menu.Game.Host.Tap(EndOfRound.Find(exit.GameObject, "Yes"));
        Assert.True(menu.Game.Engine.Application.QuitRequested);
    }

    [Fact]
    public void Escape_answers_the_gift_message_before_anything_else()
    {
        // A profile with 10 gold gets the message as soon as the menu settles, with no tap to open
        // it.
        using var menu = RoomsMenu.Open(10);
        menu.Settle();
        Assert.True(menu.InfoPopUp.GameObject.ActiveSelf);

        menu.PressBack();
        menu.Settle();
        Assert.False(menu.InfoPopUp.GameObject.ActiveSelf);
        Assert.False(Exit(menu).ExitPopUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_over_a_house_ad_waits_for_its_close_button_then_closes_it_and_never_asks_behind_it()
    {
        using var menu = RoomsMenu.Open(500);
        AdController.Inst!.Init();
        menu.Game.Host.Step(2);
        AdController.Inst.ShowInterstitial(100, () => { });
        var ad = HouseAdOverlay.Inst!;
        Assert.NotNull(ad.Showing);

        // This press comes before CLOSE_DELAY has passed. It must neither close the ad nor fall
        // through to the quit question behind it.
        menu.PressBack();
        menu.Settle();
        Assert.NotNull(ad.Showing);
        Assert.False(Exit(menu).ExitPopUp.GameObject.ActiveSelf);

        menu.Game.Host.AdvanceSeconds(HouseAdOverlay.CLOSE_DELAY);
        menu.PressBack();
        menu.Settle();
        Assert.Null(ad.Showing);
        Assert.False(Exit(menu).ExitPopUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pop_ups_play_the_pop_up_sound_as_they_open()
    {
        using var menu = RoomsMenu.Open(500);
        // Drops whatever was played while the menu opened, so the list holds just the sounds of
        // the steps below.
        menu.Game.Audio.Clear();
        menu.Tap("AboutButton");
        menu.Settle();
        menu.PressBack();
        menu.Settle();
        // The first Escape closed the about panel and this one opens the quit question. Two
        // openings give two sounds, and the closing in between adds none.
        menu.PressBack();
        menu.Settle();
        Assert.Equal(["OpenPopUp", "OpenPopUp"], menu.Game.Audio.Played);
    }

    [Fact]
    public void The_about_links_open_their_configured_addresses_in_the_browser()
    {
        using var menu = RoomsMenu.Open(500);
        menu.Tap("AboutButton");
        menu.Settle();
        // The tap order has to match the expected list below, because the addresses are compared
        // as one sequence. Game1 leads to the store link at index 1.
        foreach (var button in new[] { "Logo", "Game1", "MoreGames", "Facebook", "Twitter", "Instagram" })
        {
            menu.Tap(button);
        }

        var links = WebLinks.Shipped;
        string[] expected = [links.Website, links.StoreLinks[1].Url, links.DeveloperPage, links.Facebook, links.Twitter, links.Instagram];
        // OriginalString gives the address as it was written, so the comparison does not depend on
        // how Uri normalises it.
        Assert.Equal(expected, ((NullPlatform)menu.Game.Engine.Platform).Opened.Select(u => u.OriginalString));
        Assert.Equal("v" + menu.Game.Engine.Application.Version, menu.Find("Version").GetComponent<Engine.UI.Text>()!.Value);
    }

    /// <summary>
    /// The first two parse as absolute addresses but with a scheme that is not a web page's; the
    /// third is no absolute address at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    public void A_link_that_is_not_a_web_page_stops_the_start_naming_the_entry(string address)
    {
        // The other entries are well formed, so a failure can come only from Website. With two
        // dollar signs, single braces stay literal JSON and double ones insert the address.
        var json = $$"""{ "Website": "{{address}}", "DeveloperPage": "https://a.example/", "Facebook": "https://a.example/", "Twitter": "https://a.example/", "Instagram": "https://a.example/", "StoreLinks": [] }""";
        var e = Assert.Throws<Data.DataFileException>(() => WebLinks.Load(json, "links.json"));
        Assert.Equal("root.Website", e.Entry);
    }
}
