using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>The set rules: one rank in different suits, four cards at most.</summary>
public sealed partial class MeldController
{
    private const int SUIT_COUNT = 4;
    private const int RANK_COUNT = 13;

    /// <summary>Set check: sorts the cards and appends the candidates of the jokers.</summary>
    public bool CheckBySymbol(List<Card> cards) => IsSet(cards, _possibleJokerIds);

    /// <summary>The set check on its own: sorts the cards and appends the candidates of the jokers to <paramref name="possibleIds"/>.</summary>
    public static bool IsSet(List<Card> cards, List<int> possibleIds)
    {
        ArgumentNullException.ThrowIfNull(cards);
        SortCards(cards);
        var symbol = cards[0].Symbol;
        for (var i = 1; i < cards.Count; i++)
        {
            if (cards[i].Symbol != symbol && !IsJoker(cards[i]))
            {
                return false;
            }
        }

        return GetJokerCount(cards) == 0 ? IsValidSymbolMeldGroup(cards) : SymbolWithJokers(cards, possibleIds);
    }

    /// <summary>Whether every real card has the rank of the first real card.</summary>
    public static bool IsValidSymbolMeldGroup(IReadOnlyList<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        Card? first = null;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (IsJoker(card))
            {
                continue;
            }

            if (first is null)
            {
                first = card;
            }
            else if (card.Symbol != first.Symbol)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Appends the first card's rank in each suit the group lacks, in suit order. True when there
    /// are at least as many of those as jokers, so that a set never passes four cards.
    /// </summary>
    public static bool SymbolWithJokers(IReadOnlyList<Card> cards, List<int> possibleIds)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(possibleIds);
        var rank = cards[0].CardID % RANK_COUNT;
        var candidates = 0;
        for (var suit = 0; suit < SUIT_COUNT; suit++)
        {
            var id = rank + (suit * RANK_COUNT);
            if (!HoldsRealCard(cards, id))
            {
                possibleIds.Add(id);
                candidates++;
            }
        }

        return GetJokerCount(cards) <= candidates;
    }

    private static bool HoldsRealCard(IReadOnlyList<Card> cards, int id)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].CardID == id && !IsJoker(cards[i]))
            {
                return true;
            }
        }

        return false;
    }
}
