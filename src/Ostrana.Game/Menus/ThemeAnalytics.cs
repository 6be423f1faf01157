/*
 * Reports theme purchases and selections to two analytics services that spell the kinds of theme
 * differently. Names supplies the spellings for a kind, and both public methods join them with the
 * theme's id. A service without an instance is skipped, and the other still gets its events.
 */
using System.Globalization;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services;
using static Ostrana.Game.Services.TelemetryController;

namespace Ostrana.Game.Menus;

/// <summary>The shop's purchase and selection events, to both analytics services in the catalogue's order.</summary>
internal static class ThemeAnalytics
{
    public static void Purchase(ThemeType type, ThemeInfo theme)
    {
        var (custom, design, item, resource) = Names(type);
        var id = theme.Id.ToString(CultureInfo.InvariantCulture);
        // For a card back with id 4 this sends "card_back_4", and the design event below reads
        // "Theme_Purchase_CardBack:4".
        TelemetryController.Instance?.SendCustomEvent("theme_purchase", "theme", $"{custom}_{id}", NO_NUMBER, NO_INTEGER);
        AnalyticsController.Instance?.SendDesignEvent($"Theme_Purchase_{design}:{id}", AnalyticsController.NO_VALUE);
        TelemetryController.Instance?.SendMoneySpendEvent(3, item, CurrencyUsed.gold, theme.Price);
        AnalyticsController.Instance?.SendMoneySpendEvent("Gold", theme.Price, resource, id);
    }

    public static void Select(ThemeType type, int themeId)
    {
        var (custom, design, _, _) = Names(type);
        var id = themeId.ToString(CultureInfo.InvariantCulture);
        TelemetryController.Instance?.SendCustomEvent("theme_select", "theme", $"{custom}_{id}", NO_NUMBER, NO_INTEGER);
        AnalyticsController.Instance?.SendDesignEvent($"Theme_Select_{design}:{id}", AnalyticsController.NO_VALUE);
    }

    /// <summary>
    /// Any kind other than background and card back takes the card design names. ThemeSlots falls
    /// back the same way, so the reported kind agrees with the profile entry that was changed.
    /// </summary>
    private static (string Custom, string Design, ItemTypes Item, string Resource) Names(ThemeType type) => type switch
    {
        ThemeType.Background => ("background", "BG", ItemTypes.background, "Background"),
        ThemeType.Card_Back => ("card_back", "CardBack", ItemTypes.card_back, "Card_Back"),
        _ => ("card_design", "CardDesign", ItemTypes.card_design, "Card_Design"),
    };
}
