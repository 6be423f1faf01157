/*
 * Puts the three cosmetic choices on the table. SetInitialThemes reads them from the player's
 * profile, while later changes arrive through the shop's event, which is heard only between
 * OnEnable and OnDisable. Both paths meet in the three Change methods, which look the id up in the
 * theme pack and hand the result to the background, the cards or the panels.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>Applies the chosen table background, card back and card design to the table.</summary>
public sealed class ThemeController : Component
{
    internal ThemePack _themePack = null!;
    internal SpriteRenderer _backgroundTable = null!;

    /// <summary>
    /// With no data manager, a fresh save's defaults stand in, so callers need no null check.
    /// </summary>
    private static PlayerSaveData Profile => DataManager.Inst?.PlayerData ?? new PlayerSaveData();

    protected override void OnEnable() => ThemeShopController.OnThemeChanged += ThemeChangeHandler;

    protected override void OnDisable() => ThemeShopController.OnThemeChanged -= ThemeChangeHandler;

    public void SetInitialThemes()
    {
        var profile = Profile;
        ChangeBackground(profile.ActiveBackground);
        ChangeCardBack(profile.ActiveCardBack);
        ChangeCardDesign(profile.ActiveCardFront);
    }

    public void ChangeBackground(int backgroundId) => _backgroundTable.Sprite = _themePack.GetBackground(backgroundId);

    public void ChangeCardBack(int cardBackId)
    {
        var back = _themePack.GetCardBack(cardBackId);
        foreach (var card in Deck)
        {
            card.SetCardBackTheme(back);
        }

        // The canvas panels get the back too, though ChangeCardDesign leaves them alone.
        foreach (var panel in References.Inst?.CanvCont?._panels ?? [])
        {
            panel.SetCardBack(back);
        }
    }

    public void ChangeCardDesign(int cardDesignId)
    {
        var design = _themePack.GetCardDesign(cardDesignId);
        foreach (var card in Deck)
        {
            card.SetCardTheme(design);
        }
    }

    public void ThemeChangeHandler(ThemeType themeType, int themeId)
    {
        switch (themeType)
        {
            case ThemeType.Background:
                ChangeBackground(themeId);
                break;
            case ThemeType.Card_Back:
                ChangeCardBack(themeId);
                break;
            case ThemeType.Card_Design:
                ChangeCardDesign(themeId);
                break;
        }
    }

    /// <summary>
    /// Read from the profile, not from what was last applied.
    /// </summary>
    public CardDesign GetCurrentCardDesign() => _themePack.GetCardDesign(Profile.ActiveCardFront);

    /// <summary>
    /// Empty when the table is missing, so the loops do nothing.
    /// </summary>
    private static Card[] Deck => References.Inst?.MainCont?.Deck ?? [];
}
