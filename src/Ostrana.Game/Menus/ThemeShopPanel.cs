using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;
using static Ostrana.Game.Menus.SoundController;

namespace Ostrana.Game.Menus;

/// <summary>One tab of the shop: every theme of one kind, bought and selected here.</summary>
public sealed class ThemeShopPanel : Component
{
    public const string NOT_ENOUGH_GOLD = "You don't have enough gold.";

    public ThemeType PanelType;
    public bool IsInitialized;
    internal Prefab _themeItemPrefab = null!;
    internal RectTransform _shopContent = null!;
    internal ThemeItem[] _panelItems = [];

    // -1 while no item is in use (an active id the tab does not hold): no other item may be reset then.
    internal int _activeItemIndex = -1;

    // The grid the items are laid out in, set by the scene.
    internal Vector2 _cellSize;
    internal int _columns = 1;

    public IReadOnlyList<ThemeItem> Items => _panelItems;

    private static PlayerSaveData Profile => DataManager.Inst!.PlayerData;

    public void InitializePanel(ThemeInfo[] themeInfos)
    {
        ArgumentNullException.ThrowIfNull(themeInfos);
        _panelItems = new ThemeItem[themeInfos.Length];
        _activeItemIndex = -1;
        var owned = ThemeSlots.Owned(Profile, PanelType);
        var active = ThemeSlots.Active(Profile, PanelType);
        for (var i = 0; i < themeInfos.Length; i++)
        {
            var theme = themeInfos[i];
            var item = _themeItemPrefab.Instantiate(Vector3.Zero, _shopContent.Transform).GetComponent<ThemeItem>()!;
            item.RectTransform.Place(Ui.TopLeft, _cellSize, new Vector2(i % _columns * _cellSize.X, i / _columns * _cellSize.Y));
            _panelItems[i] = item;
            var selected = active == theme.Id;
            item.InitializeThemeItem(theme, this, owned.Contains(theme.Id), selected, i);
            if (selected)
            {
                _activeItemIndex = i;
            }
        }

        var rows = (themeInfos.Length + _columns - 1) / _columns;
        _shopContent.SizeDelta = new Vector2(_shopContent.SizeDelta.X, rows * _cellSize.Y);
        IsInitialized = true;
    }

    public void OnThemeItemPurchasePressed(ThemeInfo themeInfo, int itemIndex)
    {
        ArgumentNullException.ThrowIfNull(themeInfo);
        var data = DataManager.Inst!;
        if (data.PlayerData.CurrentGold < themeInfo.Price)
        {
            References.Inst?.InfoPopUp?.SetInfo(NOT_ENOUGH_GOLD, true, true);
            return;
        }

        ThemeSlots.Owned(data.PlayerData, PanelType).Add(themeInfo.Id);
        ThemeAnalytics.Purchase(PanelType, themeInfo);
        data.DecreaseGold(themeInfo.Price);
        _panelItems[itemIndex].SetUseCondition(false);
        References.Inst?.SoundCont?.PlayGeneralSound(SoundClip.Buy_Or_Activate);

        // Gold spent on a theme must not be lost to a crash before the next pause or quit.
        data.Save();
    }

    public void OnThemeItemUsePressed(int itemId, int itemIndex)
    {
        ThemeSlots.SetActive(Profile, PanelType, itemId);
        ThemeAnalytics.Select(PanelType, itemId);
        if (_activeItemIndex >= 0 && _activeItemIndex != itemIndex)
        {
            _panelItems[_activeItemIndex].SetUseCondition(false);
        }

        _activeItemIndex = itemIndex;
        ThemeShopController.RaiseThemeChanged(PanelType, itemId);
        References.Inst?.SoundCont?.PlayGeneralSound(SoundClip.Buy_Or_Activate);
    }
}
