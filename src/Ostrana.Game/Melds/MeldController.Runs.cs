using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>The run rules: consecutive ranks of one suit, the ace low (A-2-3) or high (Q-K-A).</summary>
public sealed partial class MeldController
{
    private const int RANKS = 13;

    /// <summary>
    /// Run check: sorts the cards, appends the candidates of a joker, and leaves a jokerless
    /// ace-high run with its ace at the end.
    /// </summary>
    public bool CheckByRank(List<Card> cards) => IsRun(cards, _possibleJokerIds);

    /// <summary>
    /// The run check on its own: sorts the cards, appends the candidates of a joker to
    /// <paramref name="possibleIds"/>, and leaves a jokerless ace-high run with its ace at the end.
    /// </summary>
    public static bool IsRun(List<Card> cards, List<int> possibleIds)
    {
        ArgumentNullException.ThrowIfNull(cards);
        SortCards(cards);
        if (cards.Count > RANKS)
        {
            return false;
        }

        var suit = cards[0].Suit;
        for (var i = 1; i < cards.Count; i++)
        {
            if (cards[i].Suit != suit && !IsJoker(cards[i]))
            {
                return false;
            }
        }

        switch (GetJokerCount(cards))
        {
            case 2:
                return RankTwoJoker(cards, possibleIds);
            case 1:
                return RankOneJoker(cards, possibleIds);
            case 0:
                break;
            default:
                return false;
        }

        if (cards[0].Symbol == Symbols.A && cards[^2].Symbol == Symbols.Q && cards[^1].Symbol == Symbols.K)
        {
            MoveFirstToEnd(cards);
        }

        return IsValidRankMeldGroup(cards);
    }

    /// <summary>Judges the cards as a run exactly as they lie, left to right; jokers fill gaps.</summary>
    public static bool IsValidRankMeldGroup(IReadOnlyList<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var n = cards.Count;
        for (var i = 0; i < n - 1; i++)
        {
            if (!IsJoker(cards[i]) && !IsFollowedRightly(cards, i))
            {
                return false;
            }
        }

        for (var i = 0; i < n; i++)
        {
            var symbol = cards[i].Symbol;
            // The ace counts at one end only; a two has at most one card (the ace or a joker for it)
            // before it, so K-A-2 never forms.
            if ((symbol == Symbols.A && i != 0 && i != n - 1) || (symbol == Symbols.N2 && i >= 2))
            {
                return false;
            }
        }

        return true;
    }

    // Whether what lies right of the real card at i continues the run: the next rank, or one or two
    // jokers and then the rank after the ones they stand for.
    private static bool IsFollowedRightly(IReadOnlyList<Card> cards, int i)
    {
        var n = cards.Count;
        var card = cards[i];
        var next = cards[i + 1];
        if (!IsJoker(next))
        {
            return next.CardID == card.CardID + 1
                || (card.Symbol == Symbols.K && next.Symbol == Symbols.A && next.Suit == card.Suit && i + 1 == n - 1);
        }

        if (i + 1 == n - 1)
        {
            return card.Symbol != Symbols.A;
        }

        var afterOne = cards[i + 2];
        if (!IsJoker(afterOne))
        {
            return afterOne.CardID == card.CardID + 2 || (card.Symbol == Symbols.Q && afterOne.Symbol == Symbols.A);
        }

        if (i == n - 3)
        {
            return card.Symbol != Symbols.K;
        }

        var afterTwo = cards[i + 3];
        return !IsJoker(afterTwo)
            && (afterTwo.CardID == card.CardID + 3 || (card.Symbol == Symbols.J && afterTwo.Symbol == Symbols.A));
    }

    /// <summary>The id the joker <paramref name="jokerId"/> stands for in an arrangement already judged a run.</summary>
    public static int GetJokerId(IReadOnlyList<Card> cards, int jokerId)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var p = 0;
        while (p < cards.Count && cards[p].CardID != jokerId)
        {
            p++;
        }

        if (p == cards.Count)
        {
            p = 0;
        }

        if (p == 0)
        {
            var second = cards[1];
            if (!IsJoker(second))
            {
                return second.CardID - 1;
            }

            // Two jokers in front: of an ace they make Q, K.
            var third = cards[2];
            return third.Symbol == Symbols.A ? third.CardID + 11 : third.CardID - 2;
        }

        var left = cards[p - 1];
        if (!IsJoker(left))
        {
            return left.Symbol == Symbols.K ? left.CardID - 12 : left.CardID + 1;
        }

        if (p == 1)
        {
            var right = cards[2];
            return right.Symbol == Symbols.A ? right.CardID + 12 : right.CardID - 1;
        }

        var twoLeft = cards[p - 2];
        return twoLeft.Symbol == Symbols.Q ? twoLeft.CardID - 11 : twoLeft.CardID + 2;
    }

    /// <summary>
    /// Tries the joker, the last card of the sorted list, in every position; appends each id it
    /// can stand for once. True when any arrangement is a run.
    /// </summary>
    public static bool RankOneJoker(List<Card> cards, List<int> possibleIds)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var joker = TakeLast(cards);
        var valid = TryAceHighThenAsSorted(cards, joker, null, possibleIds);
        cards.Add(joker);
        return valid;
    }

    /// <summary>
    /// Tries both jokers, the last two cards of the sorted list, in every pair of positions. The
    /// candidates are those of the joker with the higher id, the one fixed first; the other one's
    /// follow from a new check after that. True when any candidate was appended.
    /// </summary>
    /// <remarks>Puts the jokers back at the end with the higher id first.</remarks>
    public static bool RankTwoJoker(List<Card> cards, List<int> possibleIds)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var first = TakeLast(cards);
        var second = TakeLast(cards);
        var found = TryAceHighThenAsSorted(cards, first, second, possibleIds);
        cards.Add(first);
        cards.Add(second);
        return found;
    }

    // The ace-high pass (the ace moved to the end) runs only when the lowest card is an
    // ace; both passes go through the same insertion loop.
    private static bool TryAceHighThenAsSorted(List<Card> cards, Card first, Card? second, List<int> possibleIds)
    {
        var found = false;
        if (cards[0].Symbol == Symbols.A)
        {
            MoveFirstToEnd(cards);
            found = TryJokerPositions(cards, first, second, possibleIds);
            MoveLastToFront(cards);
        }

        return TryJokerPositions(cards, first, second, possibleIds) | found;
    }

    private static bool TryJokerPositions(List<Card> cards, Card first, Card? second, List<int> possibleIds)
    {
        var found = false;
        var m = cards.Count;
        for (var k = 0; k <= m; k++)
        {
            cards.Insert(k, first);
            found |= second is null ? TryAsArranged(cards, first, possibleIds) : TrySecondJoker(cards, k, first, second, possibleIds);
            cards.RemoveAt(k);
        }

        return found;
    }

    private static bool TryAsArranged(List<Card> cards, Card joker, List<int> possibleIds)
    {
        if (!IsValidRankMeldGroup(cards))
        {
            return false;
        }

        AddOnce(possibleIds, GetJokerId(cards, joker.CardID));
        return true;
    }

    // With the first joker at k, tries the second at every position from the end down; an
    // arrangement counts only where the first joker touches a real card, whose rank fixes it.
    private static bool TrySecondJoker(List<Card> cards, int k, Card first, Card second, List<int> possibleIds)
    {
        var appended = false;
        for (var l = cards.Count; l >= 0; l--)
        {
            cards.Insert(l, second);
            var p = l <= k ? k + 1 : k;
            if (IsValidRankMeldGroup(cards) && HasRealNeighbour(cards, p))
            {
                appended |= AddOnce(possibleIds, GetJokerId(cards, first.CardID));
            }

            cards.RemoveAt(l);
        }

        return appended;
    }

    private static bool HasRealNeighbour(List<Card> cards, int p) =>
        (p > 0 && !IsJoker(cards[p - 1])) || (p < cards.Count - 1 && !IsJoker(cards[p + 1]));

    private static Card TakeLast(List<Card> cards)
    {
        var last = cards[^1];
        cards.RemoveAt(cards.Count - 1);
        return last;
    }

    private static void MoveFirstToEnd(List<Card> cards)
    {
        var first = cards[0];
        cards.RemoveAt(0);
        cards.Add(first);
    }

    private static void MoveLastToFront(List<Card> cards) => cards.Insert(0, TakeLast(cards));
}
