using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Scenes;

/// <summary>The table's aids beyond the rules: the hint button and its message.</summary>
internal static class TableAidsBuilder
{
    private static readonly Vector2 _buttonSize = new(150, 84);
    private static readonly Vector2 _hintButtonAt = new(-22, -330);
    private static readonly Vector2 _messageSize = new(1100, 72);
    private static readonly Vector2 _messageAt = new(0, -370);

    public static HintController Build(GameObject table, Transform canvas)
    {
        var hints = table.AddComponent<HintController>();
        AidButton("HintButton", canvas, "Hint (H)", _hintButtonAt, hints.ShowHint);

        // Drawn over the table but never in the way of a press.
        var box = Ui.Image("HintMessage", canvas, SpriteCatalog.Panel, Ui.BottomCentre, _messageSize, _messageAt, Ui.PanelTint);
        var message = Ui.Label("Text", box.Transform, string.Empty, 34, Ui.Centre, _messageSize - new Vector2(40, 8), Vector2.Zero, color: Ui.Gold);
        message.RaycastTarget = false;
        box.GameObject.SetActive(false);
        hints._messageBox = box.GameObject;
        hints._message = message;
        return hints;
    }

    /// <summary>A secondary action on the right edge: slate, as the sort button.</summary>
    private static Button AidButton(string name, Transform canvas, string caption, Vector2 position, Action onClick)
    {
        var button = Ui.Button(name, canvas, string.Empty, Ui.BottomRight, _buttonSize, position, onClick);
        ((Image)button.TargetGraphic!).Sprite = SpriteCatalog.QuietButton;
        Ui.Label("Caption", button.Transform, caption, 28, Ui.Centre, _buttonSize - new Vector2(16, 8), Vector2.Zero, color: Ui.Ink).RaycastTarget = false;
        return button;
    }
}
