using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>The two faces of the current game, as the end panels show them.</summary>
internal static class TableAvatars
{
    public static Sprite User() =>
        SessionDataContainer.Inst?.PlayerAvatar ?? PlayerAvatars.Pack.GetAvatar(DataManager.Inst?.PlayerData.AvatarIndex ?? 0);

    public static Sprite? Bot() => SessionDataContainer.Inst?.CurrentBotInfo?.BotAvatar;

    /// <summary>Sets the picture, keeping the one from the scene when there is none.</summary>
    public static void Show(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }
}
