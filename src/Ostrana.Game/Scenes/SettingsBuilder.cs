using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The settings screen: sound and notification switches, the animation speed, the target score (main menu only) and the privacy policy.</summary>
internal static class SettingsBuilder
{
    private const float ROW_HEIGHT = 110f;
    private const float FIRST_ROW = 150f;
    private const float WINDOW_WIDTH = 980f;
    private const float PRIVACY_GAP = 20f;
    private const float PRIVACY_HEIGHT = 92f;
    private const float BOTTOM_MARGIN = 64f;
    private static readonly Vector2 _labelSize = new(460, 90);
    private static readonly Vector2 _toggleSize = new(200, 84);
    private static readonly Vector2 _stepSize = new(90, 84);
    // The ON pill is a plain picture: the green that the green buttons come out as, where their tint also tints their state.
    private static readonly Color _on = Color.FromHex("#4FE26F");
    private static readonly Color _off = Color.FromHex("#B9B2A3");
    private static readonly Color _darkInk = Color.FromHex("#2B1A08");

    public static SettingsController Build(Transform canvas, bool mainMenu, string privacyPolicyAddress, Action? changePrivacy = null)
    {
        SettingsController? settings = null;
        // Sound, notifications and the animation speed, and in the menu the target score; the window ends under the privacy row.
        var rows = mainMenu ? 4 : 3;
        var height = Row(rows) + PRIVACY_GAP + PRIVACY_HEIGHT + BOTTOM_MARGIN;
        var (root, window) = PanelChrome.Build(canvas, "Settings", "Settings", new Vector2(WINDOW_WIDTH, height), () => settings!.Close());
        settings = root.GameObject.AddComponent<SettingsController>();
        settings._mainMenu = mainMenu;
        settings._privacyPolicyAddress = privacyPolicyAddress;
        settings._settingsToggles = [Toggle(window, "Sound", Row(0)), Toggle(window, "Notifications", Row(1))];

        settings._animationSpeed = Stepper(window, "Animation speed", "AnimationSpeed", "Speed", 40, Row(2), settings.OnAnimationSpeedChanged);
        if (mainMenu)
        {
            settings._targetScore = Stepper(window, "Target score", "TargetScore", string.Empty, 46, Row(3), settings.OnTargetScoreChanged);
        }

        var privacyRow = new Vector2(0, Row(rows) + PRIVACY_GAP);
        if (changePrivacy is null)
        {
            Ui.Button("Privacy", window, "Privacy Policy", Ui.TopCentre, new Vector2(480, PRIVACY_HEIGHT), privacyRow, settings.OnPrivacyPressed, fontSize: 38);
        }
        else
        {
            Ui.Button("Privacy", window, "Privacy Policy", Ui.TopCentre, new Vector2(420, PRIVACY_HEIGHT), privacyRow - new Vector2(225, 0), settings.OnPrivacyPressed, fontSize: 38);
            Ui.Button("PrivacyChoices", window, "Privacy Choices", Ui.TopCentre, new Vector2(420, PRIVACY_HEIGHT), privacyRow + new Vector2(225, 0), () =>
            {
                settings.Close();
                changePrivacy();
            }, fontSize: 38);
        }
        return settings;
    }

    /// <summary>A labelled value with a step back and a step on either side; names keep the target score's buttons as they were.</summary>
    private static Text Stepper(Transform window, string label, string valueName, string namePrefix, float fontSize, float y, Action<bool> step)
    {
        RowLabel(window, label, y);
        Ui.Button(namePrefix + "Previous", window, "<", Ui.TopRight, _stepSize, new Vector2(-330, y), () => step(false));
        var value = Ui.Label(valueName, window, string.Empty, fontSize, Ui.TopRight, new Vector2(140, 84), new Vector2(-180, y), color: Ui.Gold);
        Ui.Button(namePrefix + "Next", window, ">", Ui.TopRight, _stepSize, new Vector2(-80, y), () => step(true));
        return value;
    }

    private static float Row(int index) => FIRST_ROW + (index * ROW_HEIGHT);

    private static void RowLabel(Transform window, string text, float y) =>
        Ui.Label(text.Replace(" ", string.Empty, StringComparison.Ordinal) + "Label", window, text, 44, Ui.TopLeft, _labelSize, new Vector2(80, y), TextAnchor.MiddleLeft);

    /// <summary>A labelled switch: a pill that reads ON in green or OFF in grey.</summary>
    private static CustomToggle Toggle(Transform window, string name, float y)
    {
        RowLabel(window, name, y);
        CustomToggle? toggle = null;
        var button = Ui.Button(name + "Toggle", window, string.Empty, Ui.TopRight, _toggleSize, new Vector2(-80, y), () => toggle!.OnTogglePressed(), Color.White);
        toggle = button.GameObject.AddComponent<CustomToggle>();
        toggle._toggleOnIcon = State(button.Transform, "On", "ON", _on);
        toggle._toggleOffIcon = State(button.Transform, "Off", "OFF", _off);
        return toggle;
    }

    private static GameObject State(Transform button, string name, string text, Color tint)
    {
        var pill = Ui.Image(name, button, SpriteCatalog.Button, Ui.Centre, _toggleSize, Vector2.Zero, tint);
        Ui.Label("Label", pill.Transform, text, 38, Ui.Centre, _toggleSize, Vector2.Zero, color: _darkInk);
        return pill.GameObject;
    }
}
