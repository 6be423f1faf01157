using System.Text;
using Ostrana.Engine.Rendering;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>
/// Cards in a sentence: the rank and the suit as the card design draws it (an inline picture),
/// "joker" for a joker that stands for nothing yet.
/// </summary>
public static class CardWords
{
    /// <summary>Inline pictures for texts that name cards: the gold coin, then the four suits in suit order.</summary>
    public static IReadOnlyList<Sprite> Sprites(CardDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        return [SpriteCatalog.GoldCoin, .. design.TextIcons];
    }

    /// <summary>The inline pictures of the table's current card design.</summary>
    public static IReadOnlyList<Sprite>? CurrentSprites() =>
        References.Inst?.ThemeCont is { } theme ? Sprites(theme.GetCurrentCardDesign()) : null;

    public static string Name(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.Symbol == Symbols.Joker)
        {
            return "joker";
        }

        // A joker that has become a card says so.
        return card.JokerMark is { ActiveSelf: true } ? $"joker ({Name(card.Symbol, card.Suit)})" : Name(card.Symbol, card.Suit);
    }

    public static string Name(int cardId) => CardIdentity.IsJoker(cardId) ? "joker" : Name(CardIdentity.SymbolOf(cardId), CardIdentity.SuitOf(cardId));

    private static string Name(Symbols symbol, Suits suit) =>
        Card.TextSymbols[(int)symbol] + "<sprite=" + ((int)suit + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ">";

    public static string Names(IEnumerable<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var text = new StringBuilder();
        foreach (var card in cards)
        {
            if (text.Length > 0)
            {
                text.Append(' ');
            }

            text.Append(Name(card));
        }

        return text.ToString();
    }
}
