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
    // Each suit's inline picture, by suit order, after the gold coin (sprite 0).
    private static readonly string[] _suitTags = ["<sprite=1>", "<sprite=2>", "<sprite=3>", "<sprite=4>", "<sprite=5>"];

    /// <summary>Inline pictures for texts that name cards: the gold coin, then the four suits in suit order.</summary>
    public static IReadOnlyList<Sprite> Sprites(CardDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        return [SpriteCatalog.GoldCoin, .. design.TextIcons];
    }

    /// <summary>The inline pictures of the table's current card design.</summary>
    public static IReadOnlyList<Sprite>? CurrentSprites() =>
        References.Inst?.ThemeCont is { } theme ? Sprites(theme.GetCurrentCardDesign()) : null;

    public static string Name(Card card) => AppendName(new StringBuilder(), card).ToString();

    public static string Name(int cardId) =>
        CardIdentity.IsJoker(cardId) ? "joker" : AppendFace(new StringBuilder(), CardIdentity.SymbolOf(cardId), CardIdentity.SuitOf(cardId)).ToString();

    /// <summary>Writes <see cref="Name(Card)"/> into <paramref name="text"/>, for sentences built in one piece.</summary>
    public static StringBuilder AppendName(StringBuilder text, Card card)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(card);
        if (card.Symbol == Symbols.Joker)
        {
            return text.Append("joker");
        }

        // A joker that has become a card says so.
        var becameCard = card.JokerMark is { ActiveSelf: true };
        if (becameCard)
        {
            text.Append("joker (");
        }

        AppendFace(text, card.Symbol, card.Suit);
        return becameCard ? text.Append(')') : text;
    }

    private static StringBuilder AppendFace(StringBuilder text, Symbols symbol, Suits suit) =>
        text.Append(Card.TextSymbols[(int)symbol]).Append(_suitTags[(int)suit]);

    /// <summary>Writes the cards' names into <paramref name="text"/>, a space between them.</summary>
    public static StringBuilder AppendNames(StringBuilder text, IReadOnlyList<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < cards.Count; i++)
        {
            AppendName(i == 0 ? text : text.Append(' '), cards[i]);
        }

        return text;
    }

    public static string Names(IReadOnlyList<Card> cards) => AppendNames(new StringBuilder(), cards).ToString();
}
