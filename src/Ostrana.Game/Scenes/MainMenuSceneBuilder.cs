using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>
/// The main menu: the player's avatar panel and balance, the rooms, Play, and the entries to the
/// shop, settings, profile, how to play and about.
/// </summary>
internal static class MainMenuSceneBuilder
{
    private const int MENU_ORDER = 0;
    private const int PANEL_ORDER = 10;
    private const int PRIVACY_ORDER = 20;
    private const int ROOM_COLUMNS = 4;
    private static readonly Vector2 _entrySize = new(250, 96);
    private static readonly Vector2 _roomSpacing = new(24, 24);
    private static readonly Color _playTint = Color.FromHex("#8EF0A8");

    public static void Build(Scene scene)
    {
        PersistentServices.Add();
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        MenuBackgroundBuilder.Build();
        var refs = new GameObject("References").AddComponent<References>();
        refs.SoundCont = SoundBuilder.Build();

        var root = Ui.Canvas("MenuCanvas", MENU_ORDER).Transform;
        var panelCanvas = Ui.Canvas("PanelCanvas", PANEL_ORDER).Transform;
        var menu = new GameObject("MainMenu").AddComponent<MainMenuController>();
        menu._botGenerator = BotGeneratorBuilder.Add();
        var bet = StakePopUpBuilder.Build(panelCanvas, menu);
        menu._roomController = Rooms(root, bet);

        Ui.Label("Title", root, "Ostrana", 110, Ui.TopCentre, new Vector2(640, 130), new Vector2(0, 50), font: "Black", color: Ui.Gold);
        GoldPanelBuilder.Build(root, Ui.TopRight, new Vector2(-310, 46));
        MenuPanels? panels = null;
        var avatarPanel = ProfileBuilder.AvatarPanel(root, Ui.TopLeft, new Vector2(36, 36), () => panels!.OpenProfile());
        refs.AvatarPanel = avatarPanel;
        var privacy = ServicesBuilder.Privacy(Ui.Canvas("PrivacyCanvas", PRIVACY_ORDER).Transform, WebLinks.Shipped.PrivacyPolicy);
        panels = MenuPanelsBuilder.Build(refs, panelCanvas, avatarPanel.Avatar, privacy.ChangeAnswer);
        var about = AboutPanelBuilder.Build(panelCanvas);
        var howToPlay = HowToPlayBuilder.Build(panelCanvas);

        Ui.Button("PlayButton", root, "Play", Ui.BottomCentre, new Vector2(460, 130), new Vector2(0, -40), menu.OnPlayPressed, _playTint, 64);
        Entry(root, "ShopButton", "Shop", Ui.BottomLeft, 0, panels.OpenShop);
        Entry(root, "ProfileButton", "Profile", Ui.BottomLeft, 1, panels.OpenProfile);
        Entry(root, "HowToPlayButton", "How to play", Ui.BottomRight, 1, howToPlay.ShowPopUp);
        Entry(root, "AboutButton", "About", Ui.BottomRight, 0, about.ShowPopUp);
        Ui.Button("SettingsButton", root, "Settings", Ui.TopRight, _entrySize, new Vector2(-40, 46), panels.OpenSettings, fontSize: 36);
        // Under the balance and the settings, above the rooms.
        ServicesBuilder.RewardButton(root, Ui.TopRight, new Vector2(340, 62), new Vector2(-310, 146));
        var rateUs = ServicesBuilder.RateUsPopUp(panelCanvas);
        Ui.Button("RateUsButton", root, "Rate us", Ui.TopRight, new Vector2(_entrySize.X, 62), new Vector2(-40, 146), () => rateUs.SetActive(true), fontSize: 30);
        // Over the profile's entry, below the rooms.
        Ui.Button("StatisticsButton", root, "Statistics", Ui.BottomLeft, new Vector2(_entrySize.X, 62), new Vector2(40 + _entrySize.X + 20, -52 - _entrySize.Y - 14), panels.OpenStatistics, fontSize: 30);
        var version = Ui.Label("Version", root, string.Empty, 26, Ui.BottomRight, new Vector2(240, 36), new Vector2(-40, -8), TextAnchor.MiddleRight, "Regular", Ui.Muted);
        version.GameObject.AddComponent<VersionDisplayer>();

        refs.InfoPopUp = InformerBuilder.SceneInfoPopUp(blocksCards: false);
        var exit = new GameObject("ExitGameHandler").AddComponent<ExitGameHandler>();
        // The stake pop-up keeps its own arrows and Enter until Tab puts the focus on one of its controls.
        var keys = exit.GameObject.AddComponent<KeyNavigator>();
        // So does the how-to-play pager, whose arrows turn its pages.
        keys.Suspended = () => (bet.IsOpen || howToPlay.GameObject.ActiveInHierarchy) && keys.Focused is null;
        howToPlay.GetComponent<PageSnapper>()!._keys = keys;
        FocusRingBuilder.Attach(keys);
        bet._keys = keys;
        exit.ExitPopUp = InformerBuilder.Popup(refs.InfoPopUp.Transform.Parent!, "ExitPopUp", blocksCards: false);
        exit.ExitPopUp.GameObject.AddComponent<PopUpSound>();

        // Bottom to top, so Escape closes what lies over the rest first.
        exit.RegisterPanel(panels.Shop.GameObject, panels.Shop.Close);
        exit.RegisterPanel(panels.Settings.GameObject, panels.Settings.Close);
        exit.RegisterPanel(panels.Profile.GameObject, () => panels.Profile.GameObject.SetActive(false));
        exit.RegisterPanel(panels.Statistics.GameObject, panels.Statistics.Close);
        exit.RegisterPanel(bet.GameObject, bet._popUp.ClosePopUp);
        exit.RegisterPanel(about.GameObject, about.ClosePopUp);
        exit.RegisterPanel(howToPlay.GameObject, howToPlay.ClosePopUp);
        exit.RegisterPanel(rateUs, () => rateUs.SetActive(false));
        exit.RegisterPanel(refs.InfoPopUp.GameObject, refs.InfoPopUp.Dismiss);
        // Escape leaves the offer up: a stray key must not give a game up.
        var offer = exit.GameObject.AddComponent<ResumeOffer>();
        offer._popUp = InformerBuilder.Popup(refs.InfoPopUp.Transform.Parent!, "ResumePopUp", blocksCards: false, ResumeOffer.RESUME, ResumeOffer.GIVE_UP);
        offer._popUp.GameObject.AddComponent<PopUpSound>();
        exit.RegisterPanel(offer._popUp.GameObject, () => { });
        // Closing the privacy question leaves it unanswered: it comes back at the next start.
        exit.RegisterPanel(privacy.PrivacyPopup!.GameObject, privacy.PrivacyPopup.Close);
        // A house ad lies over everything: Escape closes it once it may be closed, and never asks behind it.
        if (HouseAdOverlay.Inst is { _root: { } adScreen } ad)
        {
            exit.RegisterPanel(adScreen, () =>
            {
                if (ad.CanClose)
                {
                    ad.Close();
                }
            });
        }
    }

    private static RoomController Rooms(Transform root, BetController bet)
    {
        // Centred, so taller windows share their extra height above and below the rooms.
        var content = Ui.Node("Rooms", root, Ui.Centre, new Vector2(1760, 640), Vector2.Zero);
        var rooms = content.GameObject.AddComponent<RoomController>();
        rooms._roomConfig = RoomConfigLoader.Shipped;
        rooms._roomItemPrefab = RoomItemPrefab.Create();
        rooms._roomsContent = content.Transform;
        rooms._betController = bet;
        rooms._columns = ROOM_COLUMNS;
        rooms._cellSize = RoomItemPrefab.Size;
        rooms._cellSpacing = _roomSpacing;
        return rooms;
    }

    private static void Entry(Transform root, string name, string label, Vector2 corner, int slot, Action open)
    {
        var inward = corner.X < 0.5f ? 1 : -1;
        var position = new Vector2(inward * (40 + (slot * (_entrySize.X + 20))), -52);
        Ui.Button(name, root, label, corner, _entrySize, position, open, fontSize: 36);
    }
}
