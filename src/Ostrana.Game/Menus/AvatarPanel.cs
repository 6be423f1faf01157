using System.Globalization;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Menus;

/// <summary>The main menu's picture of the player: avatar, name, level and the progress through it.</summary>
public sealed class AvatarPanel : Component
{
    public Text PlayerName = null!;
    public Text LevelAmount = null!;
    public Image Avatar = null!;
    public Image LevelProgressFill = null!;

    public void UpdateNameText() => PlayerName.Value = DataManager.Inst?.PlayerData.PlayerName ?? string.Empty;

    protected override void Start()
    {
        var profile = DataManager.Inst?.PlayerData ?? new PlayerSaveData();
        UpdateNameText();
        LevelAmount.Value = profile.Level.ToString(CultureInfo.InvariantCulture);
        if (SessionDataContainer.Inst?.PlayerAvatar is { } avatar)
        {
            Avatar.Sprite = avatar;
        }

        // An edited profile may hold a zero or negative goal; the bar then shows empty rather than NaN.
        LevelProgressFill.FillAmount = profile.MaxExpThisLevel > 0
            ? Math.Clamp((float)profile.CurrentExperience / profile.MaxExpThisLevel, 0f, 1f)
            : 0f;
    }
}
