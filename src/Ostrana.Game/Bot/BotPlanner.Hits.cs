using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// Hits: single cards laid onto any meld on the table, the other side's as well as the seat's own.
public sealed partial class BotPlanner
{
    private const int SET_LIMIT = 4;

    /// <summary>The first hand card that fits a meld; the first joker ends the search either way.</summary>
    /// <returns>The hit, or null when no card fits.</returns>
    public BotHit? ChooseHit()
    {
        for (var i = 0; i < Hand.Count; i++)
        {
            var card = Hand[i];
            if (card.Symbol == Symbols.Joker)
            {
                return ChooseJokerHit() is { } best ? new BotHit(card, best) : null;
            }

            foreach (var meld in allMelds)
            {
                meld.Last = true;
                if (CheckHit(card, meld))
                {
                    return new BotHit(card, meld);
                }
            }
        }

        return null;
    }

    /// <summary>The first meld where a joker is worth most, or null where it goes nowhere.</summary>
    public MeldGroup? ChooseJokerHit()
    {
        MeldGroup? best = null;
        var bestValue = 0;
        foreach (var meld in allMelds)
        {
            meld.Last = true;
            var value = JokerValue(meld);
            if (value > bestValue)
            {
                best = meld;
                bestValue = value;
            }
        }

        return best;
    }

    // What a joker would score on the meld; 0 where it cannot go. Sets Last to false where it goes below.
    private static int JokerValue(MeldGroup meld)
    {
        var cards = meld.MeldData.MeldedCards;
        if (cards.Count == 0)
        {
            return 0;
        }

        if (meld.MeldData.TypeOfMeld == MeldType.SameSymbol)
        {
            return cards.Count == SET_LIMIT ? 0 : cards[0].Point;
        }

        if (cards.Count >= RANKS)
        {
            return 0;
        }

        if (cards[^1].Symbol == Symbols.A)
        {
            // Ace-high: only the bottom is open; the joker becomes the card one rank lower.
            meld.Last = false;
            var first = (int)cards[0].Symbol;
            return first <= (int)Symbols.J ? first : first == (int)Symbols.Q ? 10 : 0;
        }

        return PointAbove(cards[^1].Symbol);
    }

    /// <summary>
    /// Whether <paramref name="card"/> fits <paramref name="group"/>: the missing fourth card of a set of
    /// three, or the next card at either end of a run (the top tried first). Sets
    /// <see cref="MeldGroup.Last"/> to false when it fits at the bottom.
    /// </summary>
    public static bool CheckHit(Card card, MeldGroup group)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(group);
        var cards = group.MeldData.MeldedCards;
        var first = cards[0];
        var top = cards[^1];
        if (group.MeldData.TypeOfMeld == MeldType.SameSymbol)
        {
            // A joker in the set may already stand for this very card.
            return card.Symbol == first.Symbol && cards.Count == MIN_MELD && !HoldsId(cards, card.CardID);
        }

        // A run of all thirteen ranks takes nothing more: an ace at its other end would be a second ace.
        if (card.Suit != first.Suit || cards.Count >= RANKS)
        {
            return false;
        }

        if (card.Symbol == Symbols.A)
        {
            if (top.Symbol == Symbols.K)
            {
                return true;
            }

            if (first.Symbol == Symbols.N2)
            {
                group.Last = false;
                return true;
            }

            return false;
        }

        // Nothing follows an ace that ends a run, so a two never goes on top.
        if (card.CardID == top.CardID + 1 && card.Symbol != Symbols.N2)
        {
            return true;
        }

        if (card.CardID == first.CardID - 1)
        {
            group.Last = false;
            return true;
        }

        return false;
    }

    // A loop, not a lambda over the card: the check runs for every card against every meld.
    internal static bool HoldsId(List<Card> cards, int id)
    {
        foreach (var card in cards)
        {
            if (card.CardID == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The point of the card one rank above <paramref name="symbol"/>: the ace above a king counts 15.</summary>
    internal static int PointAbove(Symbols symbol) => (int)symbol switch
    {
        <= 8 => (int)symbol + 2,
        <= 11 => 10,
        _ => CardIdentity.PointOf((int)Symbols.A),
    };
}
