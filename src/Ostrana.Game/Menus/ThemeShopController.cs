using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Menus;

/// <summary>
/// The theme shop: one tab per kind of theme, each built on its first opening and kept. A selection
/// is announced to whoever follows it, such as an open table.
/// </summary>
public sealed class ThemeShopController : Component
{
    private static readonly HostLocal<Action<ThemeType, int>> _onThemeChanged = new();

    internal ThemePack _themePack = null!;
    internal ThemeShopPanel[] _shopPanels = [];
    internal Button[] _tabButtons = [];
    internal int _activePanelIndex;

    /// <summary>Raised with the kind and id of the theme the player has just selected.</summary>
    public static event Action<ThemeType, int>? OnThemeChanged
    {
        add => _onThemeChanged.Value += value;
        remove => _onThemeChanged.Value -= value;
    }

    public int ActivePanelIndex => _activePanelIndex;

    public IReadOnlyList<ThemeShopPanel> Panels => _shopPanels;

    internal static void RaiseThemeChanged(ThemeType type, int themeId) => _onThemeChanged.Value?.Invoke(type, themeId);

    /// <summary>Shows the shop screen.</summary>
    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void OnPanelButtonPressed(int panelIndex)
    {
        if (panelIndex < 0 || panelIndex >= _shopPanels.Length)
        {
            return;
        }

        if (panelIndex != _activePanelIndex)
        {
            _shopPanels[_activePanelIndex].GameObject.SetActive(false);
            _tabButtons[_activePanelIndex].Interactable = true;
            _activePanelIndex = panelIndex;
        }

        var panel = _shopPanels[panelIndex];
        panel.GameObject.SetActive(true);
        _tabButtons[panelIndex].Interactable = false;
        if (!panel.IsInitialized)
        {
            panel.InitializePanel(_themePack.GetTheme(panel.PanelType));
        }
    }

    protected override void Start() => OnPanelButtonPressed(_activePanelIndex);
}
