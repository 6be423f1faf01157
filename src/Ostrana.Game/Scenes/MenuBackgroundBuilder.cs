using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The main menu's background: a 16:9 picture behind every canvas, grown to cover any window.</summary>
internal static class MenuBackgroundBuilder
{
    private const int BACKGROUND_ORDER = -10;

    public static BackgroundScaler Build()
    {
        var canvas = Ui.Canvas("BackgroundCanvas", BACKGROUND_ORDER);
        var picture = Ui.Image("Background", canvas.Transform, SpriteCatalog.TableBackground(0), Ui.Centre, new Vector2(1920, 1080), Vector2.Zero);
        return picture.GameObject.AddComponent<BackgroundScaler>();
    }
}
