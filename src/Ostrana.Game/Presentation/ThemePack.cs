using Ostrana.Engine.Rendering;

namespace Ostrana.Game.Presentation;

/// <summary>Every theme of each kind, in shop order. Each kind has at least one theme.</summary>
public sealed class ThemePack
{
    public required ThemeInfo[] BackgroundThemes { get; init; }
    public required ThemeInfo[] CardBackThemes { get; init; }
    public required ThemeInfo[] CardDesignThemes { get; init; }

    public ThemeInfo[] GetTheme(ThemeType type) => type switch
    {
        ThemeType.Card_Back => CardBackThemes,
        ThemeType.Background => BackgroundThemes,
        _ => CardDesignThemes,
    };

    public Sprite GetBackground(int backgroundId) => Find(BackgroundThemes, backgroundId).InGameSprite!;

    public Sprite GetCardBack(int cardBackId) => Find(CardBackThemes, cardBackId).InGameSprite!;

    public CardDesign GetCardDesign(int cardDesignId) => Find(CardDesignThemes, cardDesignId).CardDesignInfo!;

    /// <summary>
    /// The pictures a table shows in these themes: its background, the card back, the design's card
    /// parts, and the face every table card is built with whatever the design.
    /// </summary>
    public IEnumerable<Sprite> TableSprites(int backgroundId, int cardBackId, int cardDesignId) =>
        new[] { GetBackground(backgroundId), GetCardBack(cardBackId), SpriteCatalog.CardFace(0) }.Concat(GetCardDesign(cardDesignId).CardSprites());

    // An id the pack does not hold falls back to the kind's first theme.
    private static ThemeInfo Find(ThemeInfo[] themes, int id)
    {
        foreach (var theme in themes)
        {
            if (theme.Id == id)
            {
                return theme;
            }
        }

        return themes[0];
    }
}
