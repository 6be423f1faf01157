/*
 * Connects the settings controls to the saved profile, to GamePreferences for the animation speed,
 * and to the services that act on a change. OnEnable loads the stored values into the controls,
 * and each handler then writes its setting at once, so there is no separate apply step.
 * DataManager.Inst must exist before the panel is shown.
 */
using System.Globalization;
using Ostrana.Engine.Storage;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Menus;

/// <summary>The settings panel: sound, notifications, animation speed, the privacy policy and, in the main menu, the target score.</summary>
public sealed class SettingsController : Component
{
    internal CustomToggle[] _settingsToggles = [];
    internal Text? _targetScore;
    internal Text? _animationSpeed;
    internal bool _mainMenu;
    /// <summary>
    /// Needs at least one entry: StoredIndex clamps to the last index, and Math.Clamp throws when
    /// the maximum is below the minimum.
    /// </summary>
    internal int[] _targetScores = [100, 200, 300, 400, 500];
    internal string _privacyPolicyAddress = string.Empty;

    private static PlayerSaveData Profile => DataManager.Inst!.PlayerData;

    protected override bool IsReusable => true;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void OnSoundChanged(bool sound)
    {
        Profile.Sounds = sound;
        // The profile alone does not silence anything at once, as SoundController keeps its own
        // copy of the switch.
        References.Inst?.SoundCont?.SetSoundEnabled(sound);
    }

    public void OnNotificationChanged(bool notification)
    {
        Profile.SendNotification = notification;
        if (notification)
        {
            NotificationController.Inst?.EnableNotifications();
        }
        else
        {
            NotificationController.Inst?.CancelNotifications();
        }
    }

    public void OnPrivacyPressed() => Application.OpenUrl(_privacyPolicyAddress);

    public void OnTargetScoreChanged(bool next)
    {
        var last = _targetScores.Length - 1;
        // Wraps at both ends: with five scores, next from index 4 gives 0 and previous from 0
        // gives 4.
        var index = StoredIndex() + (next ? 1 : -1);
        if (index > last)
        {
            index = 0;
        }
        else if (index < 0)
        {
            index = last;
        }

        ShowTargetScore(index);
        Profile.TargetScoreIndex = index;
        // Index and score are stored together and must agree, so a change to one needs the other.
        Profile.TargetScore = _targetScores[index];
    }

    public void OnAnimationSpeedChanged(bool next)
    {
        var speeds = Enum.GetValues<AnimationSpeed>();
        // Adding the length keeps the remainder from going negative: with three speeds, previous
        // from 0 is (0 - 1 + 3) % 3 = 2.
        var index = (Array.IndexOf(speeds, GamePreferences.Current.Speed) + (next ? 1 : -1) + speeds.Length) % speeds.Length;
        GamePreferences.Current.Speed = speeds[index];
        ShowAnimationSpeed();
    }

    // Read afresh each time the panel is shown, so a change made elsewhere (the table's menu) is seen.
    protected override void OnEnable()
    {
        var profile = Profile;
        // The first two toggles must be sound and notifications, in that order. Initializing them
        // does not call the handlers, so opening the panel changes no setting.
        _settingsToggles[0].InitializeToggle(profile.Sounds, OnSoundChanged);
        _settingsToggles[1].InitializeToggle(profile.SendNotification, OnNotificationChanged);
        ShowAnimationSpeed();
        if (_mainMenu)
        {
            ShowTargetScore(StoredIndex());
        }
    }

    // An edited profile may hold an index outside the list; it steps on from the nearest end.
    private int StoredIndex() => Math.Clamp(Profile.TargetScoreIndex, 0, _targetScores.Length - 1);

    private void ShowAnimationSpeed() => _animationSpeed?.Value = GamePreferences.Current.Speed.ToString();

    private void ShowTargetScore(int index) => _targetScore?.Value = _targetScores[index].ToString(CultureInfo.InvariantCulture);
}
