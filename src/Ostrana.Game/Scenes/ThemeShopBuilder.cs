/*
 * Builds the theme shop window and hands its parts to a ThemeShopController. Build makes one tab
 * button and one scrolling panel per entry of _tabs, and the shared array index is what links a
 * button to its panel. Panel prepares an empty list and a prefab that calls ThemeItemBuilder for
 * each item, so no items are created here.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Scenes;

/// <summary>The theme shop screen: a tab per kind of theme, each a scrolling grid of items.</summary>
internal static class ThemeShopBuilder
{
    /// <summary>
    /// Four cells of 400 fill the list width of 1600 exactly; change the columns, cell width and
    /// list width together.
    /// </summary>
    private const int COLUMNS = 4;
    private const int FIRST_TAB = 0;
    private static readonly Vector2 _windowSize = new(1680, 980);
    private static readonly Vector2 _tabSize = new(380, 88);
    private static readonly Vector2 _listSize = new(1600, 700);
    private static readonly Vector2 _cellSize = new(400, 350);
    private static readonly Color _listTint = new(0, 0, 0, 0.18f);

    private static readonly (ThemeType Type, string Label)[] _tabs =
    [
        (ThemeType.Background, "Tables"),
        (ThemeType.Card_Back, "Card Backs"),
        (ThemeType.Card_Design, "Card Designs"),
    ];

    public static ThemeShopController Build(Transform canvas, ThemePack pack)
    {
        // Declared first because the close action captures the variable; it is assigned on the
        // next lines, before a press can run the action.
        ThemeShopController? shop = null;
        var (root, window) = PanelChrome.Build(canvas, "ThemeShop", "Theme Shop", _windowSize, () => shop!.Close());
        shop = root.GameObject.AddComponent<ThemeShopController>();
        GoldPanelBuilder.Build(window, Ui.TopRight, new Vector2(-130, 24));

        var panels = new ThemeShopPanel[_tabs.Length];
        var buttons = new Button[_tabs.Length];
        for (var i = 0; i < _tabs.Length; i++)
        {
            // A for loop has one variable for all rounds, so without this copy every tab would
            // pass 3, the value after the loop.
            var index = i;
            var (type, label) = _tabs[i];
            // Tabs start at 40 and step by 380 + 24, giving 40, 444 and 848.
            var x = 40 + (i * (_tabSize.X + 24));
            buttons[i] = Ui.Button(label.Replace(" ", string.Empty, StringComparison.Ordinal) + "Tab", window, label, Ui.TopLeft, _tabSize, new Vector2(x, 140), () => shop.OnPanelButtonPressed(index), fontSize: 38);
            buttons[i].DisabledColor = Ui.Gold;
            panels[i] = Panel(window, type);
        }

        shop._themePack = pack;
        shop._shopPanels = panels;
        shop._tabButtons = buttons;
        shop._activePanelIndex = FIRST_TAB;
        return shop;
    }

    private static ThemeShopPanel Panel(Transform window, ThemeType type)
    {
        var viewport = Ui.Image(type + "Panel", window, SpriteCatalog.White, Ui.TopCentre, _listSize, new Vector2(0, 250), _listTint, raycast: true);
        var list = viewport.GameObject.AddComponent<ScrollList>();
        // The content starts with no height, as it holds no items yet.
        var content = Ui.Node("Content", viewport.Transform, Ui.TopLeft, new Vector2(_listSize.X, 0), Vector2.Zero);
        list.Content = content;
        var panel = viewport.GameObject.AddComponent<ThemeShopPanel>();
        panel.PanelType = type;
        panel._shopContent = content;
        panel._cellSize = _cellSize;
        panel._columns = COLUMNS;
        panel._themeItemPrefab = new Prefab("ThemeItem", parent => ThemeItemBuilder.Build(parent!, type, _cellSize));
        // Every panel starts hidden, the first tab's too; Build only records the active index and
        // shows none.
        viewport.GameObject.SetActive(false);
        return panel;
    }
}
