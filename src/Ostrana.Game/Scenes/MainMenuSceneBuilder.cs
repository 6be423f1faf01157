using Ostrana.Engine.Rendering;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The main menu.</summary>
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
    }
}
