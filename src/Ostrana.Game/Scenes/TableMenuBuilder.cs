/*
 * Builds the table's fold-out menu, its settings screen and the object that handles the back key.
 * The buttons go into the overlay canvas and start hidden; SandwichButtonHandler receives them as
 * a list and reacts to the menu button. The settings come from a prefab that keeps its instance
 * between rounds. Build then pairs each pop-up with its way of closing and returns the back key
 * handler, to which the scene builder later adds the key overlay.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>The table's fold-out menu under its menu button (leave, sound, settings) and the back key.</summary>
internal static class TableMenuBuilder
{
    /// <summary>
    /// A step of 90 for buttons of 72 leaves a gap of 18 between them.
    /// </summary>
    private const float BUTTON_SIZE = 72f;
    private const float BUTTON_STEP = 90f;
    private static readonly Vector2 _menuButtonAt = new(-24, 118);

    /// <summary>
    /// One above the turn log's 24, so the settings cover an open log.
    /// </summary>
    private const int SETTINGS_CANVAS_ORDER = 25;

    // The same every round: kept and made new again, as the deck's cards.
    private static readonly Prefab _settings = new("SettingsCanvas", _ => Settings().Transform.Root.GameObject, keepsInstances: true);

    /// <summary>Builds the menu into the overlay, the table's settings screen, and the back key over the table's pop-ups.</summary>
    public static TableBackKeyHandler Build(References refs, Transform hud, PopUpCloser turnLog)
    {
        var settings = _settings.Instantiate(Vector3.Zero).GetComponentInChildren<SettingsController>()!;
        // MainCont, the joker pop-up, the info pop-up and both end panels must be set before this
        // call; the "!" marks only quiet the compiler and check nothing.
        var main = refs.MainCont!;
        var sandwich = new GameObject("FoldOutMenu").AddComponent<SandwichButtonHandler>();
        Ui.IconButton("MenuButton", hud, SpriteCatalog.MenuIcon, Ui.TopRight, BUTTON_SIZE, _menuButtonAt, sandwich.OnPressed);

        var entries = new List<GameObject>
        {
            Entry(hud, "LeaveButton", SpriteCatalog.LeaveIcon, 1, main.OnPressedLeave).GameObject,
            SoundEntry(hud),
            Entry(hud, "SettingsButton", SpriteCatalog.SettingsIcon, 3, settings.Open).GameObject,
        };
        foreach (var entry in entries)
        {
            entry.SetActive(false);
        }

        sandwich._objects = entries;

        var back = new GameObject("BackKey").AddComponent<TableBackKeyHandler>();
        var joker = refs.JokerSelectionPopUp!;
        // A null action marks a pop-up that has no closing action of its own here.
        back._popUps =
        [
            new PopUpCloser(refs.InfoPopUp!.GameObject, refs.InfoPopUp.Dismiss),
            new PopUpCloser(settings.GameObject, settings.Close),
            turnLog,
            new PopUpCloser(main._endGame!, null),
            new PopUpCloser(main._endRound!, null),
            new PopUpCloser(joker.GameObject, () =>
            {
                // While the close button is hidden the choice has to be made, so the back key
                // leaves the pop-up open.
                if (joker.IsCloseButtonShown)
                {
                    joker.Close();
                }
            }),
        ];
        return back;
    }

    // The table's settings hold sound and notifications; the target score is chosen in the menu. Cards wait while it is open.
    private static SettingsController Settings()
    {
        var canvas = Ui.Canvas("SettingsCanvas", SETTINGS_CANVAS_ORDER);
        var settings = SettingsBuilder.Build(canvas.Transform, mainMenu: false, WebLinks.Shipped.PrivacyPolicy);
        settings.GameObject.AddComponent<InGamePopUp>();
        return settings;
    }

    /// <summary>
    /// Slot 0 is the menu button itself. Slot 1 lies at y 118 + 90 = 208 and slot 3 at 118 + 270 =
    /// 388; slot 2 belongs to SoundEntry.
    /// </summary>
    private static Button Entry(Transform hud, string name, Sprite icon, int slot, Action onClick) =>
        Ui.IconButton(name, hud, icon, Ui.TopRight, BUTTON_SIZE, _menuButtonAt + new Vector2(0, slot * BUTTON_STEP), onClick);

    private static GameObject SoundEntry(Transform hud)
    {
        // The button needs its click action before the toggle can be added to it. The lambda
        // captures the variable, not its value, so it sees the toggle assigned right after.
        TableSoundToggle? toggle = null;
        var button = Ui.Button("SoundButton", hud, string.Empty, Ui.TopRight, new Vector2(BUTTON_SIZE), _menuButtonAt + new Vector2(0, 2 * BUTTON_STEP), () => toggle?.Toggle());
        toggle = button.GameObject.AddComponent<TableSoundToggle>();
        var iconSize = new Vector2(BUTTON_SIZE * 0.62f);
        toggle._onIcon = Ui.Image("On", button.Transform, SpriteCatalog.SoundOnIcon, Ui.Centre, iconSize, Vector2.Zero, Ui.IconTint).GameObject;
        toggle._offIcon = Ui.Image("Off", button.Transform, SpriteCatalog.SoundOffIcon, Ui.Centre, iconSize, Vector2.Zero, Ui.IconTint).GameObject;
        return button.GameObject;
    }
}
