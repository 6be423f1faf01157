/*
 * Builds two views of the player's profile in code: a pop-up window with avatar, name and
 * statistics, and a pressable plate with avatar, name and level. Both methods follow one path:
 * create the host object, add its component, then place the widgets and hand the component those
 * it will need later. No player data is read here, so the value texts start empty and both avatars
 * start at catalogue entry 0.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The profile pop-up and the main menu's avatar panel.</summary>
internal static class ProfileBuilder
{
    private static readonly Vector2 _windowSize = new(1180, 760);
    private static readonly Vector2 _avatarSize = new(300, 300);
    private static readonly Vector2 _stepSize = new(96, 84);
    private static readonly Vector2 _nameSize = new(620, 96);
    private static readonly Vector2 _statSize = new(380, 70);
    private static readonly Vector2 _panelSize = new(560, 160);
    private static readonly Color _field = new(0.1f, 0.08f, 0.06f, 0.85f);
    private static readonly Color _track = new(0, 0, 0, 0.5f);
    /// <summary>
    /// The order fixes the index of each value text in Stats: 0 is games played, 2 is the win rate.
    /// Whatever fills Stats has to keep to this order, or a figure lands beside the wrong caption.
    /// </summary>
    private static readonly string[] _statNames = ["Games played", "Games won", "Win rate", "Gold earned"];

    public static ProfilePopUp PopUp(Transform canvas, Image? menuAvatar)
    {
        // Declared before the window because the close handler captures the variable. It gets its
        // value just after the window is built, so the handler must not run before then.
        ProfilePopUp? popUp = null;
        var (root, window) = PanelChrome.Build(canvas, "Profile", "Profile", _windowSize, () => popUp!.GameObject.SetActive(false));
        popUp = root.GameObject.AddComponent<ProfilePopUp>();
        popUp.AvatarMenuImage = menuAvatar;

        // The frame is 16 larger than the avatar and starts 8 further left and up (82 against 90,
        // 142 against 150), which leaves an even rim of 8.
        Ui.Image("AvatarFrame", window, SpriteCatalog.Circle, Ui.TopLeft, _avatarSize + new Vector2(16), new Vector2(82, 142), Ui.Gold);
        popUp.AvatarImage = Ui.Image("Avatar", window, SpriteCatalog.Avatar(0), Ui.TopLeft, _avatarSize, new Vector2(90, 150));
        Ui.Button("PreviousAvatar", window, "<", Ui.TopLeft, _stepSize, new Vector2(90, 490), () => popUp.OnAvatarChanged(false));
        // 294 + 96 = 390 = 90 + 300, so the right edge of this button meets the right edge of the
        // avatar.
        Ui.Button("NextAvatar", window, ">", Ui.TopLeft, _stepSize, new Vector2(294, 490), () => popUp.OnAvatarChanged(true));

        Ui.Label("NameLabel", window, "Name", 34, Ui.TopLeft, new Vector2(300, 50), new Vector2(470, 140), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        var field = Ui.Image("NameField", window, SpriteCatalog.Button, Ui.TopLeft, _nameSize, new Vector2(470, 194), _field, raycast: true);
        var input = field.GameObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        input.NormalColor = _field;
        input.TextComponent = Ui.Label("Text", field.Transform, string.Empty, 46, Ui.Centre, _nameSize - new Vector2(40, 12), Vector2.Zero, TextAnchor.MiddleLeft);
        popUp.NameInputField = input;

        var stats = new Text[_statNames.Length];
        for (var i = 0; i < _statNames.Length; i++)
        {
            var y = 330 + (i * 76);
            // Only the spaces go, the case stays: "Games played" names its caption
            // "GamesplayedLabel" and its value "Gamesplayed".
            Ui.Label(_statNames[i].Replace(" ", string.Empty, StringComparison.Ordinal) + "Label", window, _statNames[i], 38, Ui.TopLeft, _statSize, new Vector2(470, y), TextAnchor.MiddleLeft, "Regular");
            stats[i] = Ui.Label(_statNames[i].Replace(" ", string.Empty, StringComparison.Ordinal), window, string.Empty, 38, Ui.TopLeft, new Vector2(240, 70), new Vector2(850, y), TextAnchor.MiddleRight, color: Ui.Gold);
        }

        popUp.Stats = stats;
        Ui.Button("StatisticsButton", window, "Statistics", Ui.BottomRight, new Vector2(300, 84), new Vector2(-56, -40), popUp.OnStatisticsPressed, fontSize: 34);
        return popUp;
    }

    /// <summary>The player's avatar, name, level and level progress; a press on it runs <paramref name="onPressed"/>.</summary>
    public static AvatarPanel AvatarPanel(Transform parent, Vector2 anchor, Vector2 position, Action onPressed)
    {
        // The plate itself is the button, with an empty caption, and the widgets below are its
        // children, placed from its top left corner.
        var plate = Ui.Button("AvatarPanel", parent, string.Empty, anchor, _panelSize, position, onPressed, new Color(0.12f, 0.1f, 0.08f, 0.85f));
        var t = plate.Transform;
        var panel = plate.GameObject.AddComponent<AvatarPanel>();
        panel.Avatar = Ui.Image("Avatar", t, SpriteCatalog.Avatar(0), Ui.TopLeft, new Vector2(128), new Vector2(16, 16));
        panel.PlayerName = Ui.Label("PlayerName", t, string.Empty, 40, Ui.TopLeft, new Vector2(390, 56), new Vector2(160, 16), TextAnchor.MiddleLeft);
        Ui.Label("LevelLabel", t, "Level", 30, Ui.TopLeft, new Vector2(90, 44), new Vector2(160, 76), TextAnchor.MiddleLeft, "Regular", Ui.Muted);
        panel.LevelAmount = Ui.Label("LevelAmount", t, string.Empty, 32, Ui.TopLeft, new Vector2(100, 44), new Vector2(248, 76), TextAnchor.MiddleLeft, color: Ui.Gold);
        Ui.Image("LevelTrack", t, SpriteCatalog.White, Ui.TopLeft, new Vector2(380, 16), new Vector2(160, 126), _track);
        // Same size and place as the track, so the dark track shows wherever the horizontal fill
        // does not reach.
        var fill = Ui.Image("LevelProgressFill", t, SpriteCatalog.White, Ui.TopLeft, new Vector2(380, 16), new Vector2(160, 126), Ui.Gold);
        fill.FillMethod = ImageFillMethod.Horizontal;
        panel.LevelProgressFill = fill;
        return panel;
    }
}
