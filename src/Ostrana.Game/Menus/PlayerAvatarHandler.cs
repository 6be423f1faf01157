using Ostrana.Game.Bot;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Menus;

/// <summary>Turns the saved avatar index into the picture every screen of the run shows.</summary>
public sealed class PlayerAvatarHandler : Component
{
    public AvatarPack PlayerAvatars = null!;

    public int AvatarCount => PlayerAvatars.GetAvatarCount();

    public void SetPlayerAvatar(int avatarIndex)
    {
        DataManager.Inst!.PlayerData.AvatarIndex = avatarIndex;
        ShowAvatar(avatarIndex);
    }

    protected override void Awake() => ShowAvatar(DataManager.Inst?.PlayerData.AvatarIndex ?? 0);

    private void ShowAvatar(int avatarIndex) => SessionDataContainer.Inst?.PlayerAvatar = PlayerAvatars.GetAvatar(avatarIndex);
}
