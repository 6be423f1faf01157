using Ostrana.Game.Presentation;

namespace Ostrana.Game.Menus;

/// <summary>The theme shop. A selection is announced to whoever follows it, such as an open table.</summary>
public sealed class ThemeShopController : Component
{
    private static readonly HostLocal<Action<ThemeType, int>> _onThemeChanged = new();

    /// <summary>Raised with the kind and id of the theme the player has just selected.</summary>
    public static event Action<ThemeType, int>? OnThemeChanged
    {
        add => _onThemeChanged.Value += value;
        remove => _onThemeChanged.Value -= value;
    }

    internal static void RaiseThemeChanged(ThemeType type, int themeId) => _onThemeChanged.Value?.Invoke(type, themeId);
}
