using Ostrana.Engine.Rendering;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Scenes;

/// <summary>The main menu: the player's balance and a button that starts a game.</summary>
internal static class MainMenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        PersistentServices.Add();
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = SpriteCatalog.TableBackground(0);

        var canvas = Ui.Canvas("MenuCanvas", 0);
        var root = canvas.Transform;
        Ui.Label("Title", root, "Ostrana", 150, Ui.TopCentre, new Vector2(1200, 190), new Vector2(0, 150), font: "Black", color: Ui.Gold);
        Ui.Label("Subtitle", root, "Two-handed rummy", 44, Ui.TopCentre, new Vector2(1000, 60), new Vector2(0, 335), font: "Regular", color: Ui.Muted);
        var balance = Ui.Panel("Balance", root, Ui.TopRight, new Vector2(360, 86), new Vector2(-30, 30));
        var gold = Ui.Label("Gold", balance.Transform, string.Empty, 40, Ui.Centre, new Vector2(320, 60), Vector2.Zero, color: Ui.Gold);
        var botGenerator = BotGeneratorBuilder.Add();
        var menu = canvas.GameObject.AddComponent<StartScreen>();
        menu._gold = gold;
        Ui.Button("PlayButton", root, "Play", Ui.Centre, new Vector2(420, 130), new Vector2(0, 120), () => GameStarter.StartDefaultGame(botGenerator), fontSize: 60);
        Ui.Label("Stake", root, $"Stake: <sprite=0> {StringHelper.FormatGold(GameStarter.DEFAULT_BET)}", 34, Ui.Centre, new Vector2(600, 50), new Vector2(0, 225), font: "Regular");
        InformerBuilder.SceneInfoPopUp(blocksCards: false);
    }
}
