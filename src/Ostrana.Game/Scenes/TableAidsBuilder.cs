using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Scenes;

/// <summary>The table's aids beyond the rules: the hint button and its message, the turn log and its button, the pile's preview.</summary>
internal static class TableAidsBuilder
{
    private const int LOG_CANVAS_ORDER = 24;
    private static readonly Vector2 _logButtonAt = new(-22, -430);
    private static readonly Vector2 _logWindowSize = new(1500, 700);
    private static readonly Vector2 _logLineSize = new(1380, 100);
    private const float LOG_FIRST_LINE = 130f;
    private const float LOG_LINE_STEP = 108f;

    private static readonly Vector2 _buttonSize = new(150, 84);
    private static readonly Vector2 _hintButtonAt = new(-22, -330);
    private static readonly Vector2 _messageSize = new(1100, 72);
    private static readonly Vector2 _messageAt = new(0, -370);
    // Just above the discard pile.
    private static readonly Vector2 _previewAt = new(0, -570);

    /// <summary>Builds the aids; returns the turn log's pop-up, for the back key.</summary>
    public static PopUpCloser Build(GameObject table, Transform canvas, Camera camera)
    {
        var hints = table.AddComponent<HintController>();
        AidButton("HintButton", canvas, "Hint (H)", _hintButtonAt, hints.ShowHint);
        (hints._messageBox, hints._message) = Message("HintMessage", canvas, _messageAt);

        var preview = table.AddComponent<PilePreviewController>();
        preview._cam = camera;
        (preview._messageBox, preview._message) = Message("PileMessage", canvas, _previewAt);

        var log = table.AddComponent<TurnLog>();
        AidButton("TurnLogButton", canvas, "Log (L)", _logButtonAt, log.Toggle);
        var logCanvas = Ui.Canvas("TurnLogCanvas", LOG_CANVAS_ORDER);
        var (root, window) = PanelChrome.Build(logCanvas.Transform, "TurnLog", "Last turns", _logWindowSize, log.Close);
        // Cards wait while it is open, as under the table's other pop-ups.
        root.GameObject.AddComponent<InGamePopUp>();
        log._panel = root.GameObject;
        log._lines = [.. Enumerable.Range(0, TurnLog.SHOWN_TURNS + 1).Select(i => LogLine(window, i))];
        return new PopUpCloser(root.GameObject, log.Close);
    }

    // Drawn over the table but never in the way of a press.
    private static (GameObject Box, Text Text) Message(string name, Transform canvas, Vector2 position)
    {
        var box = Ui.Image(name, canvas, SpriteCatalog.Panel, Ui.BottomCentre, _messageSize, position, Ui.PanelTint);
        var message = Ui.Label("Text", box.Transform, string.Empty, 34, Ui.Centre, _messageSize - new Vector2(40, 8), Vector2.Zero, color: Ui.Gold);
        message.RaycastTarget = false;
        box.GameObject.SetActive(false);
        return (box.GameObject, message);
    }

    private static Text LogLine(Transform window, int index)
    {
        var line = Ui.Label("Line" + index, window, string.Empty, 34, Ui.TopLeft, _logLineSize, new Vector2(60, LOG_FIRST_LINE + (index * LOG_LINE_STEP)), TextAnchor.MiddleLeft, "Regular");
        line.WordWrap = true;
        return line;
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
