using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The frame the menu's screens share: a dimmed backdrop, a titled window and a close button.</summary>
internal static class PanelChrome
{
    private const float CLOSE_SIZE = 76f;
    private static readonly Color _backdrop = new(0, 0, 0, 0.82f);

    /// <summary>Builds the screen, hidden; returns its root and the window that holds its content.</summary>
    public static (RectTransform Root, Transform Window) Build(Transform canvas, string name, string title, Vector2 windowSize, Action onClose)
    {
        var root = Ui.Backdrop(name, canvas, _backdrop);
        var window = Ui.Panel("Window", root.Transform, Ui.Centre, windowSize, Vector2.Zero).Transform;
        Ui.Label("Title", window, title, 58, Ui.TopLeft, new Vector2(700, 84), new Vector2(56, 28), TextAnchor.MiddleLeft, "Black", Ui.Gold);
        Ui.IconButton("Close", window, SpriteCatalog.CloseIcon, Ui.TopRight, CLOSE_SIZE, new Vector2(-26, 26), onClose);
        root.GameObject.SetActive(false);
        return (root, window);
    }
}
