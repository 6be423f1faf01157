using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The gold frame the keyboard's focus wears, on a canvas above every pop-up and ad.</summary>
internal static class FocusRingBuilder
{
    private const int CANVAS_ORDER = 70;

    /// <summary>Builds the ring, hidden, and hands it to <paramref name="keys"/>.</summary>
    public static void Attach(KeyNavigator keys)
    {
        var canvas = Ui.Canvas("FocusCanvas", CANVAS_ORDER);
        var ring = Ui.Image("FocusRing", canvas.Transform, SpriteCatalog.FocusRing, Ui.TopLeft, Vector2.Zero, Vector2.Zero, Ui.Gold);
        ring.GameObject.SetActive(false);
        keys.Ring = ring.GetComponent<RectTransform>();
    }
}
