/*
 * Builds a dark plate with a coin and a label, then hands the label to the GoldPanel component on
 * that plate, which the caller gets back.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>A coin and the player's balance, kept up to date.</summary>
internal static class GoldPanelBuilder
{
    private static readonly Vector2 _size = new(340, 84);

    public static GoldPanel Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var plate = Ui.Image("GoldPanel", parent, SpriteCatalog.Button, anchor, _size, position, new Color(0.12f, 0.1f, 0.08f, 0.85f));
        Ui.Image("Coin", plate.Transform, SpriteCatalog.GoldCoin, Ui.TopLeft, new Vector2(56), new Vector2(18, 14));
        var panel = plate.GameObject.AddComponent<GoldPanel>();
        // Starts empty. The coin ends at 18 + 56 = 74, so text from 86 clears it and ends at 326,
        // inside the 340 plate.
        panel.GoldText = Ui.Label("Gold", plate.Transform, string.Empty, 40, Ui.TopLeft, new Vector2(240, 64), new Vector2(86, 10), TextAnchor.MiddleLeft, color: Ui.Gold);
        return panel;
    }
}
