/*
 * Fills the splash scene: the persistent services first, then a camera, the table background and
 * the title, and last the SplashScreen that leaves the scene.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The splash: the title for a moment, then the main menu (or straight to a table).</summary>
internal static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        PersistentServices.Add();
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().Background = Color.FromHex("#0B2A1C");
        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = SpriteCatalog.TableBackground(0);
        var title = new GameObject("Title").AddComponent<WorldText>();
        title.Text = "Ostrana";
        title.Height = 3f;
        title.Font = "Black";
        title.SortingOrder = 1;
        title.Color = Color.FromHex("#F4E3B2");
        // The generator has to be assigned during the build, because SplashScreen passes it on
        // when its delay ends and the game starts at a table.
        new GameObject("Splash").AddComponent<SplashScreen>()._botGenerator = BotGeneratorBuilder.Add();
    }
}
