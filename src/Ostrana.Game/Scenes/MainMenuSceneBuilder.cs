using Ostrana.Engine.Rendering;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>The main menu: the player, the balance, a button that starts a game, and the shop, settings and profile.</summary>
internal static class MainMenuSceneBuilder
{
    private const int PANEL_ORDER = 10;
    private static readonly Vector2 _entrySize = new(250, 96);

    public static void Build(Scene scene)
    {
        PersistentServices.Add();
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = SpriteCatalog.TableBackground(0);
        var refs = new GameObject("References").AddComponent<References>();
        refs.SoundCont = SoundBuilder.Build();

        var canvas = Ui.Canvas("MenuCanvas", 0);
        var root = canvas.Transform;
        Ui.Label("Title", root, "Ostrana", 150, Ui.TopCentre, new Vector2(1200, 190), new Vector2(0, 150), font: "Black", color: Ui.Gold);
        Ui.Label("Subtitle", root, "Two-handed rummy", 44, Ui.TopCentre, new Vector2(1000, 60), new Vector2(0, 335), font: "Regular", color: Ui.Muted);
        GoldPanelBuilder.Build(root, Ui.TopRight, new Vector2(-30, 30));
        var botGenerator = BotGeneratorBuilder.Add();
        Ui.Button("PlayButton", root, "Play", Ui.Centre, new Vector2(420, 130), new Vector2(0, 120), () => GameStarter.StartDefaultGame(botGenerator), fontSize: 60);
        Ui.Label("Stake", root, $"Stake: <sprite=0> {StringHelper.FormatGold(GameStarter.DEFAULT_BET)}", 34, Ui.Centre, new Vector2(600, 50), new Vector2(0, 225), font: "Regular");

        var panelCanvas = Ui.Canvas("PanelCanvas", PANEL_ORDER).Transform;
        MenuPanels? panels = null;
        var avatarPanel = ProfileBuilder.AvatarPanel(root, Ui.TopLeft, new Vector2(30, 30), () => panels!.OpenProfile());
        refs.AvatarPanel = avatarPanel;
        panels = MenuPanelsBuilder.Build(refs, panelCanvas, avatarPanel.Avatar);
        Ui.Button("ShopButton", root, "Shop", Ui.BottomLeft, _entrySize, new Vector2(40, -40), panels.OpenShop, fontSize: 38);
        Ui.Button("ProfileButton", root, "Profile", Ui.BottomLeft, _entrySize, new Vector2(310, -40), panels.OpenProfile, fontSize: 38);
        Ui.Button("SettingsButton", root, "Settings", Ui.BottomRight, _entrySize, new Vector2(-40, -40), panels.OpenSettings, fontSize: 38);
        refs.InfoPopUp = InformerBuilder.SceneInfoPopUp(blocksCards: false);
    }
}
