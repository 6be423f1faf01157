/*
 * Tests the theme shop on its card back tab: item states, buying, selecting, and the analytics,
 * sounds and save file that go with them. Open starts a menu, builds a shop from the small Pack,
 * switches to the card backs and begins recording theme changes. Tests then tap an item's overlay
 * or call its handler, and compare State, the profile and the records. Analytics is read before
 * and after an action, so that just the new entries are compared.
 */
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Menus;

public sealed class ThemeShopTests : IDisposable
{
    /// <summary>
    /// Index of the card back tab among the shop's panels and tab buttons.
    /// </summary>
    private const int CARD_BACKS = 1;

    private MenuScene _menu = null!;
    private ThemeShopController _shop = null!;
    private readonly List<(ThemeType, int)> _changes = [];

    /// <summary>
    /// OnThemeChanged is static and outlives the test, so the handler has to be removed or it would
    /// keep this instance alive and go on recording in later tests.
    /// </summary>
    public void Dispose()
    {
        ThemeShopController.OnThemeChanged -= Record;
        _menu.Dispose();
    }

    // Card backs: the free one, one for sale at level 1, one from level 5, one not out yet.
    private static ThemePack Pack()
    {
        // The ids 0, 3, 5 and 9 differ from the positions 0 to 3, so a mix-up of id and index
        // shows up in the checks. Card designs come from the shipped pack.
        var shipped = ThemePackLoader.Shipped;
        return new ThemePack
        {
            BackgroundThemes = [Theme(ThemeType.Background, 0, 0, 0)],
            CardBackThemes =
            [
                Theme(ThemeType.Card_Back, 0, 0, 0),
                Theme(ThemeType.Card_Back, 3, 1, 800),
                Theme(ThemeType.Card_Back, 5, 5, 1000),
                Theme(ThemeType.Card_Back, 9, -1, 100),
            ],
            CardDesignThemes = shipped.CardDesignThemes,
        };
    }

    /// <summary>
    /// id % 4 keeps the picture number within 0 to 3; ids 5 and 9 therefore share picture 1, which
    /// does not matter to these tests.
    /// </summary>
    private static ThemeInfo Theme(ThemeType type, int id, int unlockLevel, int price) => new()
    {
        Type = type,
        Id = id,
        UnlockLevel = unlockLevel,
        Price = price,
        ShopIcon = SpriteCatalog.CardBack(id % 4),
        InGameSprite = SpriteCatalog.CardBack(id % 4),
    };

    private void Open(Action<PlayerSaveData>? profile = null)
    {
        _menu = new MenuScene(profile);
        var engine = _menu.Game.Engine;
        using (engine.World.BeginConstruction())
        {
            _shop = ThemeShopBuilder.Build(Ui.Canvas("ShopCanvas", 20).Transform, Pack());
        }

        _shop.Open();
        _menu.Game.Host.Step();
        _shop.OnPanelButtonPressed(CARD_BACKS);
        _menu.Game.Host.Step();
        // Subscribed last, so changes raised while the shop is built and opened stay out of the
        // list.
        ThemeShopController.OnThemeChanged += Record;
    }

    private void Record(ThemeType type, int id) => _changes.Add((type, id));

    private ThemeItem Back(int index) => _shop.Panels[CARD_BACKS].Items[index];

    /// <summary>What the item shows; exactly one of its four overlays must be up.</summary>
    private static string State(ThemeItem item)
    {
        var shown = new[] { item.LockedPanel, item.PurchasePanel, item.CanUsePanel, item.ActivePanel }.Count(p => p.ActiveSelf);
        Assert.Equal(1, shown);
        return item.LockedPanel.ActiveSelf ? item.LockedText.Value
            : item.PurchasePanel.ActiveSelf ? item.PriceText.Value
            : item.CanUsePanel.ActiveSelf ? "owned"
            : "in use";
    }

    /// <summary>
    /// The prefix tells the two services apart, and its first character is the sort key used below.
    /// OrderBy is stable, so entries of one service keep the order in which they were sent.
    /// </summary>
    private List<string> Analytics() =>
        [.. _menu.Game.Telemetry.Select(r => "2: " + r), .. _menu.Game.Analytics.Select(r => "1: " + r)];

    /// <summary>
    /// Level 4 still sees the lock on the theme that opens at level 5; at level 5 the same item
    /// shows its price, with a dot between the thousands.
    /// </summary>
    [Theory]
    [InlineData(4, "LEVEL 5")]
    [InlineData(5, "<sprite=0> 1.000")]
    public void A_new_profile_uses_theme_0_and_shows_the_rest_by_level_price_and_release(int level, string levelFiveTheme)
    {
        Open(p => p.Level = level);

        Assert.Equal(["in use", "<sprite=0> 800", levelFiveTheme, "COMING SOON"], _shop.Panels[CARD_BACKS].Items.Select(State));
        Assert.Equal(ThemeItem.ComingSoonTint, Back(3).ItemIcon.Color);
        Assert.NotEqual(ThemeItem.ComingSoonTint, Back(1).ItemIcon.Color);
    }

    [Fact]
    public void Buying_with_exactly_the_price_then_selecting_it_as_a_player_would()
    {
        Open(p => p.CurrentGold = 800);
        var before = Analytics();

        _menu.Tap(Back(1).PurchasePanel);

        // Spending down to nothing in the menu brings the menu's gift at once.
        var profile = _menu.Profile;
        // 800 less 800 leaves 0, and the gift then lifts the gold to USER_MIN_GOLD. Its message
        // also explains the OpenPopUp sound ahead of the purchase sound.
        Assert.Equal(GameDynamics.USER_MIN_GOLD, profile.CurrentGold);
        Assert.Equal([0, 3], profile.CardBackConditions);
        // Buying adds the theme to the owned ones but does not put it in use, which is also why no
        // theme change is recorded further down.
        Assert.Equal(0, profile.ActiveCardBack);
        Assert.Equal(["in use", "owned"], new[] { Back(0), Back(1) }.Select(State));
        Assert.Equal(["OpenPopUp", "Buy_Or_Activate"], _menu.Game.Audio.Played);
        Assert.Equal(
            [
                "1: design Theme_Purchase_CardBack:3",
                "1: resource sink Gold 800 Card_Back 3",
                "2: custom theme_purchase theme=card_back_3",
                "2: spend card_back gold 800",
            ],
            Analytics().Except(before).OrderBy(r => r[0]).ToList());
        // Read from disk and not from memory, to prove that the purchase and the gift were both
        // saved without a quit.
        var saved = SaveRecordFormat.Read(File.ReadAllBytes(DataManager.FilePath));
        Assert.Equal([0, 3], saved.CardBackConditions);
        Assert.Equal(GameDynamics.USER_MIN_GOLD, saved.CurrentGold);
        Assert.Empty(_changes);

        // The gift's message is answered before going on, and the audio cleared, so the second
        // half sees just what selecting the theme does.
        _menu.Tap(EndOfRound.Find(References.Inst!.InfoPopUp!.GameObject, "Ok"));
        _menu.Game.Host.AdvanceSeconds(0.4f);
        _menu.Game.Audio.Clear();
        before = Analytics();
        _menu.Tap(Back(1).CanUsePanel);

        Assert.Equal(3, profile.ActiveCardBack);
        Assert.Equal(["owned", "in use"], new[] { Back(0), Back(1) }.Select(State));
        Assert.Equal([(ThemeType.Card_Back, 3)], _changes);
        Assert.Equal(["Buy_Or_Activate"], _menu.Game.Audio.Played);
        Assert.Equal(["1: design Theme_Select_CardBack:3", "2: custom theme_select theme=card_back_3"], Analytics().Except(before).OrderBy(r => r[0]).ToList());
    }

    [Fact]
    public void The_purchase_events_reach_each_service_in_the_catalogue_order()
    {
        Open(p => p.CurrentGold = 5000);
        // Sent holds the events of both services in one sequence. Skipping those already there
        // leaves the purchase, in the order the services received it.
        var sent = _menu.Game.Sent.Count;

        Back(1).OnPurchasePressed();

        Assert.Equal(
            ["custom theme_purchase theme=card_back_3", "design Theme_Purchase_CardBack:3", "spend card_back gold 800", "resource sink Gold 800 Card_Back 3"],
            _menu.Game.Sent.Events.Skip(sent).Select(EventText.Of));
    }

    [Fact]
    public void Too_little_gold_tells_the_player_and_changes_nothing()
    {
        // One short of the price of 800, the nearest amount that must be refused.
        Open(p => p.CurrentGold = 799);
        var before = Analytics();

        _menu.Tap(Back(1).PurchasePanel);

        var popUp = References.Inst!.InfoPopUp!;
        Assert.True(popUp.GameObject.ActiveInHierarchy);
        Assert.Equal("You don't have enough gold.", popUp.Info!.Value);
        Assert.Equal(799, _menu.Profile.CurrentGold);
        Assert.Equal([0], _menu.Profile.CardBackConditions);
        Assert.Equal("<sprite=0> 800", State(Back(1)));
        Assert.Equal(before, Analytics());
        Assert.Equal(["OpenPopUp"], _menu.Game.Audio.Played);
        // A refused purchase must not write a save, and opening the menu has not written one
        // either.
        Assert.False(File.Exists(DataManager.FilePath));
    }

    [Fact]
    public void Each_tab_is_built_once_and_the_open_tab_button_is_disabled()
    {
        Open();
        // A copy of the items as first built. If coming back to the tab built them anew, the
        // comparison below would meet other objects.
        var items = _shop.Panels[CARD_BACKS].Items.ToArray();

        _shop.OnPanelButtonPressed(0);
        Assert.False(_shop.Panels[CARD_BACKS].GameObject.ActiveSelf);
        _shop.OnPanelButtonPressed(CARD_BACKS);

        Assert.Equal(items, _shop.Panels[CARD_BACKS].Items);
        // The child count would reveal a second set added to the scene even if the Items list
        // looked right.
        Assert.Equal(items.Length, _shop.Panels[CARD_BACKS]._shopContent.Transform.ChildCount);
        Assert.Equal([true, false, true], _shop._tabButtons.Select(b => b.Interactable));
        // The third tab was never opened, so its items must not have been built yet.
        Assert.False(_shop.Panels[2].IsInitialized);
    }

    [Fact]
    public void With_an_unknown_active_id_nothing_is_in_use_and_choosing_the_first_theme_keeps_it_in_use()
    {
        // No card back in the pack has id 7, so the first theme shows as owned and not in use;
        // choosing it replaces the unknown id with 0.
        Open(p => p.ActiveCardBack = 7);
        Assert.Equal("owned", State(Back(0)));

        Back(0).OnUsePressed();

        Assert.Equal("in use", State(Back(0)));
        Assert.Equal(0, _menu.Profile.ActiveCardBack);
    }
}
