/*
 * Builds the key list as two tall text columns, key names on the left and actions on the right,
 * both joined from Lines so that entry i is row i in each. Build makes an instance of the canvas
 * through the prefab and returns its first child, the hidden window. Callers therefore show and
 * hide the window, while the canvas around it stays active.
 */
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The list of the keys over the table, opened with F1 or "?".</summary>
internal static class KeyOverlayBuilder
{
    /// <summary>
    /// The same order as the scene's info pop-up canvas, and below the run-long informer canvas at
    /// 40.
    /// </summary>
    private const int CANVAS_ORDER = 30;
    private const float LINE_HEIGHT = 34f;
    private const float FONT_SIZE = 26f;
    private static readonly Vector2 _windowSize = new(1180, 920);
    private static readonly Vector2 _keyColumn = new(360, 0);
    private static readonly Vector2 _actionColumn = new(700, 0);

    /// <summary>Each key and what it does, in the order a turn goes.</summary>
    public static readonly IReadOnlyList<(string Keys, string Action)> Lines =
    [
        ("Left / Right", "Move the focus along the hand"),
        ("Shift or Ctrl + Left / Right", "Move the focused card along the hand"),
        ("Space", "Select or deselect the focused card"),
        ("D", "Draw from the deck"),
        ("P, Left / Right, Enter", "Take from the pile at the focused depth"),
        ("M", "Meld the selected cards"),
        ("Up, Left / Right, Enter", "Lay the selected card on a meld"),
        ("X or Delete", "Discard the focused card"),
        ("S", "Sort the hand"),
        ("U or Backspace", "Undo a take from deep in the pile"),
        ("H", "Ask for a hint"),
        ("L", "Open the turn log"),
        ("Tab / Shift+Tab, arrows", "Move through the buttons of a menu, pop-up or the table"),
        ("Enter or Space", "Press the focused button"),
        ("Escape", "Go back, close a pop-up, or leave the table"),
        ("F1 or ?", "Show or hide this list"),
        ("F11", "Full screen"),
    ];

    // The same every round: kept and made new again, as the deck's cards.
    private static readonly Prefab _overlay = new("KeyOverlayCanvas", _ => BuildCanvas(), keepsInstances: true);

    /// <summary>The list's window, hidden.</summary>
    public static GameObject Build() => _overlay.Instantiate(Vector3.Zero).Transform.GetChild(0).GameObject;

    private static GameObject BuildCanvas()
    {
        var canvas = Ui.Canvas("KeyOverlayCanvas", CANVAS_ORDER);
        // Has to stay the canvas's first child, because Build finds the window with GetChild(0).
        var window = Ui.Window("KeyOverlay", canvas.Transform, Ui.Centre, _windowSize, Vector2.Zero);
        var t = window.Transform;
        Ui.Label("Title", t, "Keys", 48, Ui.TopCentre, new Vector2(600, 64), new Vector2(0, 28));
        // Grows with the list: 17 lines at 34 give 578, which has to fit the 920 window together
        // with the title and the closing hint.
        var height = Lines.Count * LINE_HEIGHT;
        var keys = string.Join('\n', Lines.Select(l => l.Keys));
        var actions = string.Join('\n', Lines.Select(l => l.Action));
        var at = new Vector2(0, 10);
        // Positions are column centres measured from the window's centre. The keys sit at -590 +
        // 40 + 180 = -370 and span -550 to -190; the actions sit at 200 and span -150 to 550. That
        // leaves margins of 40 at the sides and a gap of 40 between the columns.
        Column(t, "KeyNames", keys, new Vector2(-(_windowSize.X / 2f) + 40 + (_keyColumn.X / 2f), at.Y), _keyColumn with { Y = height }, TextAnchor.MiddleRight, "Bold");
        Column(t, "KeyActions", actions, new Vector2((_windowSize.X / 2f) - 40 - (_actionColumn.X / 2f), at.Y), _actionColumn with { Y = height }, TextAnchor.MiddleLeft, "Regular");
        Ui.Label("Hint", t, "Press F1, ? or Escape to close", 24, Ui.BottomCentre, new Vector2(700, 36), new Vector2(0, -24), color: Ui.Muted);
        window.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static void Column(Transform parent, string name, string text, Vector2 position, Vector2 size, TextAnchor alignment, string font)
    {
        var label = Ui.Label(name, parent, text, FONT_SIZE, Ui.Centre, size, position, alignment, font);
        // The rows line up only while both columns keep the same font size and spacing; shrinking
        // one to fit would pull its rows away from the other's.
        label.AutoShrink = false;
        label.LineSpacing = LINE_HEIGHT / FONT_SIZE;
    }
}
