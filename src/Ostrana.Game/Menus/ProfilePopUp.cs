/*
 * Shows the player's profile and writes name and avatar edits straight into the shared
 * PlayerSaveData. Awake hooks up the name field once, while OnEnable refills the fields at each
 * showing. Avatar changes go through PlayerAvatarHandler, which updates the saved index and the
 * session picture that ShowAvatar then reads. DataManager.Inst must exist before the pop-up is
 * shown.
 */
using System.Globalization;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;
using static Ostrana.Game.Menus.SoundController;

namespace Ostrana.Game.Menus;

/// <summary>The player's profile: name, avatar and statistics.</summary>
public sealed class ProfilePopUp : Component
{
    /// <summary>The longest name the field takes: it fits every panel that shows it.</summary>
    public const int NAME_LIMIT = 16;

    public Image AvatarImage = null!;
    public Image? AvatarMenuImage;
    public InputField NameInputField = null!;
    public Text[] Stats = [];

    /// <summary>Opens the statistics screen over the profile.</summary>
    public Action? OpenStatistics;

    public void OnStatisticsPressed() => OpenStatistics?.Invoke();

    private static PlayerSaveData Profile => DataManager.Inst!.PlayerData;

    /// <summary>
    /// Editing starts from an empty field; OnNameChanged restores the stored name if nothing is
    /// typed.
    /// </summary>
    public void OnNameChangeStarted() => NameInputField.Text = string.Empty;

    public void OnNameChanged()
    {
        var name = NameInputField.Text;
        if (name.Length == 0)
        {
            NameInputField.SetTextWithoutNotify(Profile.PlayerName);
            return;
        }

        Profile.PlayerName = name;
        // The main menu's panel does not watch the name, so it is told to redraw.
        References.Inst?.AvatarPanel?.UpdateNameText();
    }

    public void OnAvatarChanged(bool next)
    {
        var handler = References.Inst?.AvatarHandler;
        // Without avatars, stepping back would wrap to index -1.
        if (handler is null || handler.AvatarCount == 0)
        {
            return;
        }

        var count = handler.AvatarCount;
        // Wraps at both ends: with 8 avatars, next from 7 gives 0 and previous from 0 gives 7. A
        // stored index far above the range also lands on 0.
        var index = Profile.AvatarIndex + (next ? 1 : -1);
        if (index >= count)
        {
            index = 0;
        }
        else if (index < 0)
        {
            index = count - 1;
        }

        handler.SetPlayerAvatar(index);
        // Must follow SetPlayerAvatar, or the old picture would be shown again.
        ShowAvatar();
        References.Inst?.SoundCont?.PlayMenuSound(SoundClip.AvatarChanged);
    }

    /// <summary>The win rate as shown: "0" before any game, else "%" and the percentage with two decimals.</summary>
    public static string WinRate(PlayerStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        if (stats.GamePlayed == 0)
        {
            return "0";
        }

        // The cast to long keeps the multiplication by 100 from overflowing 32 bits, and the float
        // makes the division fractional: 1 win in 3 games gives 33.33.
        var rate = (float)((long)stats.GameWin * 100) / stats.GamePlayed;
        return "%" + rate.ToString("F2", CultureInfo.CurrentCulture);
    }

    protected override void Awake()
    {
        NameInputField.CharacterLimit = NAME_LIMIT;
        NameInputField.OnBeginEdit += OnNameChangeStarted;
        NameInputField.OnEndEdit += _ => OnNameChanged();
    }

    // The pop-up is shown again and again; each showing reads the profile afresh.
    protected override void OnEnable()
    {
        var profile = Profile;
        NameInputField.SetTextWithoutNotify(profile.PlayerName);
        ShowAvatar();
        var stats = profile.Stats;
        // The order must match that of the Stats texts; the loop stops at the shorter of the two.
        string[] values =
        [
            stats.GamePlayed.ToString(CultureInfo.InvariantCulture),
            stats.GameWin.ToString(CultureInfo.InvariantCulture),
            WinRate(stats),
            StringHelper.ReducedDecimal(stats.TotalGoldEarned),
        ];
        for (var i = 0; i < Stats.Length && i < values.Length; i++)
        {
            Stats[i].Value = values[i];
        }
    }

    private void ShowAvatar()
    {
        // With no session picture, the images keep what they show.
        if (SessionDataContainer.Inst?.PlayerAvatar is not { } avatar)
        {
            return;
        }

        AvatarImage.Sprite = avatar;
        AvatarMenuImage?.Sprite = avatar;
    }
}
