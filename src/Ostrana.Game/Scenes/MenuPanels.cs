using Ostrana.Game.Menus;

namespace Ostrana.Game.Scenes;

/// <summary>The main menu's shop, settings and profile screens, each opened with one call.</summary>
internal sealed record MenuPanels(ThemeShopController Shop, SettingsController Settings, ProfilePopUp Profile)
{
    public void OpenShop() => Shop.Open();

    public void OpenSettings() => Settings.Open();

    public void OpenProfile() => Profile.GameObject.SetActive(true);
}
