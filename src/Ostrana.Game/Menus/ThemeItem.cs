/*
 * Sets up one shop entry from its locked template and passes its button presses to the owning
 * ThemeShopPanel. InitializeThemeItem comes first, on a fresh instance, since the presses do
 * nothing until a theme is stored; later changes of state go through SetUseCondition.
 */
using System.Globalization;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Menus;

/// <summary>
/// One theme in a shop tab, shown as coming soon, locked until a level, for sale, owned or in use.
/// The template starts locked; the operations only switch overlays on from there.
/// </summary>
public sealed class ThemeItem : Component
{
    public const string COMING_SOON = "COMING SOON";
    public const string LEVEL_LOCK = "LEVEL {0}";

    public static readonly Color ComingSoonTint = new(0, 0, 0, 1);

    public int ItemIndex;
    public GameObject LockedPanel = null!;
    public GameObject ActivePanel = null!;
    public GameObject CanUsePanel = null!;
    public GameObject PurchasePanel = null!;
    public Text LockedText = null!;
    public Text PriceText = null!;
    public Image ItemIcon = null!;
    internal ThemePreview? _preview;
    private ThemeInfo? _themeInfo;
    private ThemeShopPanel? _themeShopPanel;

    public ThemeInfo? Theme => _themeInfo;

    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    public void InitializeThemeItem(ThemeInfo themeInfo, ThemeShopPanel shopPanel, bool isPurchased, bool isSelected, int itemIndex)
    {
        ArgumentNullException.ThrowIfNull(themeInfo);
        _themeInfo = themeInfo;
        _themeShopPanel = shopPanel;
        ItemIndex = itemIndex;
        ItemIcon.Sprite = themeInfo.ShopIcon;
        _preview?.Show(themeInfo);

        // -1 marks a coming theme and must be tested before the level, because a level 1 player
        // would pass 1 >= -1 and unlock it. LockedPanel stays on from the template.
        if (themeInfo.UnlockLevel == -1)
        {
            LockedText.Value = COMING_SOON;
            ItemIcon.Color = ComingSoonTint;
            _preview?.Silhouette(ComingSoonTint);
        }
        else if ((DataManager.Inst?.PlayerData.Level ?? 1) >= themeInfo.UnlockLevel)
        {
            // Being selected is tested before being purchased, so a theme that is both shows only
            // as active.
            LockedPanel.SetActive(false);
            if (isSelected)
            {
                ActivePanel.SetActive(true);
            }
            else if (isPurchased)
            {
                CanUsePanel.SetActive(true);
            }
            else
            {
                PriceText.Value = "<sprite=0> " + StringHelper.FormatGold(themeInfo.Price);
                PurchasePanel.SetActive(true);
            }
        }
        else
        {
            // Reached when the level is too low: a theme for level 5 reads "LEVEL 5" to a level 4
            // player.
            LockedText.Value = string.Format(CultureInfo.InvariantCulture, LEVEL_LOCK, themeInfo.UnlockLevel);
        }
    }

    /// <summary>
    /// Leaves LockedPanel alone, so it suits only items that are already unlocked.
    /// </summary>
    public void SetUseCondition(bool inUse)
    {
        PurchasePanel.SetActive(false);
        ActivePanel.SetActive(inUse);
        CanUsePanel.SetActive(!inUse);
    }

    public void OnPurchasePressed()
    {
        if (_themeInfo is not null)
        {
            // No overlay changes here, because the panel may refuse for lack of gold. When the
            // purchase succeeds, the panel calls SetUseCondition(false) on this item: owned, but
            // not yet in use.
            _themeShopPanel?.OnThemeItemPurchasePressed(_themeInfo, ItemIndex);
        }
    }

    public void OnUsePressed()
    {
        if (_themeInfo is null)
        {
            return;
        }

        // The item marks only itself as in use; the panel then resets the previously active one,
        // which it finds by index. ItemIndex must therefore be this item's position in the panel's
        // array.
        SetUseCondition(true);
        _themeShopPanel?.OnThemeItemUsePressed(_themeInfo.Id, ItemIndex);
    }
}
