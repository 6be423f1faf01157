using Ostrana.Game.Menus;

namespace Ostrana.Game.Scenes;

/// <summary>The main menu's shop, settings, profile and statistics screens, each opened with one call.</summary>
internal sealed record MenuPanels(ThemeShopController Shop, SettingsController Settings, ProfilePopUp Profile, StatisticsPanel Statistics)
{
    public void OpenShop() => Shop.Open();

    public void OpenSettings() => Settings.Open();

    public void OpenProfile() => Profile.GameObject.SetActive(true);

    public void OpenStatistics() => Statistics.Open();
}
