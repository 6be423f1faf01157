/*
 * Creates the avatar handler and stores it in refs, then builds four screens on one canvas and
 * returns them as a MenuPanels. The menu's avatar image goes to the profile screen, and the
 * privacy callback to the settings.
 */
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>Builds the main menu's shop, settings and profile screens and the player's avatar handler.</summary>
internal static class MenuPanelsBuilder
{
    public static MenuPanels Build(References refs, Transform canvas, Image? menuAvatar, Action changePrivacy)
    {
        var handler = new GameObject("PlayerAvatarHandler").AddComponent<PlayerAvatarHandler>();
        handler.PlayerAvatars = PlayerAvatars.Pack;
        refs.AvatarHandler = handler;
        var profile = ProfileBuilder.PopUp(canvas, menuAvatar);
        var statistics = StatisticsBuilder.Build(canvas);
        // Links the profile to the statistics screen, which therefore has to be built before this
        // line.
        profile.OpenStatistics = statistics.Open;
        return new MenuPanels(
            ThemeShopBuilder.Build(canvas, ThemePackLoader.Shipped),
            SettingsBuilder.Build(canvas, mainMenu: true, WebLinks.Shipped.PrivacyPolicy, changePrivacy),
            profile,
            statistics);
    }
}
