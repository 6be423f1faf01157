using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// What a player sees in a hand: runs and sets to lay, the jokers filling gaps, and the melds on the
/// table that a card would extend. Judged by the cards' identities, as the table shows them.
/// </summary>
internal static class MeldFinder
{
    private const int RANKS = 13;
    private const int SUITS = 4;

    [ThreadStatic] private static Scratch? _scratch;

    /// <summary>
    /// Every run and set in <paramref name="cards"/> using at most <paramref name="maxJokers"/> jokers, each
    /// containing <paramref name="mustInclude"/> when given; the most natural cards first, then the most points.
    /// </summary>
    public static List<List<Card>> Find(IReadOnlyList<Card> cards, int maxJokers, Card? mustInclude = null)
    {
        // The search runs for every turn of thousands of games: its working lists are kept per thread.
        var scratch = _scratch ??= new Scratch();
        var grid = scratch.Grid;
        Array.Clear(grid);
        var jokers = scratch.Jokers;
        jokers.Clear();
        foreach (var card in cards)
        {
            if (card.Symbol == Symbols.Joker)
            {
                jokers.Add(card);
            }
            else
            {
                grid[((int)card.Suit * RANKS) + (int)card.Symbol] ??= card;
            }
        }

        var usable = Math.Min(maxJokers, jokers.Count);
        var found = new List<List<Card>>();
        for (var suit = 0; suit < SUITS; suit++)
        {
            AddRuns(scratch, suit, usable, mustInclude, found);
        }

        for (var rank = 0; rank < RANKS; rank++)
        {
            AddSet(scratch, rank, usable, mustInclude, found);
        }

        // Each group's counts once, not at every comparison; the same comparisons give the same order.
        var ranked = scratch.Ranked;
        ranked.Clear();
        foreach (var group in found)
        {
            ranked.Add((group, Naturals(group), Points(group)));
        }

        ranked.Sort(static (a, b) =>
        {
            var natural = b.Naturals.CompareTo(a.Naturals);
            return natural != 0 ? natural : b.Points.CompareTo(a.Points);
        });
        for (var i = 0; i < ranked.Count; i++)
        {
            found[i] = ranked[i].Group;
        }

        ranked.Clear();
        return found;
    }

    // Windows of consecutive ranks, the ace low (position 0) or high (position 13); jokers fill what is missing.
    private static void AddRuns(Scratch scratch, int suit, int usable, Card? mustInclude, List<List<Card>> found)
    {
        var grid = scratch.Grid;
        var row = suit * RANKS;

        // Cards held at positions 0 to p - 1, so a window's gaps are counted without walking it.
        Span<int> held = stackalloc int[RANKS + 2];
        for (var p = 0; p <= RANKS; p++)
        {
            held[p + 1] = held[p] + (grid[row + (p % RANKS)] is null ? 0 : 1);
        }

        for (var start = 0; start <= RANKS - 2; start++)
        {
            for (var end = start + 2; end <= RANKS; end++)
            {
                if (start == 0 && end == RANKS)
                {
                    break;
                }

                var missing = end - start + 1 - (held[end + 1] - held[start]);

                if (missing > usable || end - start + 1 - missing < 1)
                {
                    continue;
                }

                // Only the longest natural window from each start, and joker windows no longer than needed.
                if (missing > 0 && (grid[row + (start % RANKS)] is null || grid[row + (end % RANKS)] is null) && end - start > 2)
                {
                    continue;
                }

                var group = scratch.Group;
                group.Clear();
                var joker = 0;
                for (var p = start; p <= end; p++)
                {
                    group.Add(grid[row + (p % RANKS)] ?? scratch.Jokers[joker++]);
                }

                Keep(group, mustInclude, found);
            }
        }
    }

    private static void AddSet(Scratch scratch, int rank, int usable, Card? mustInclude, List<List<Card>> found)
    {
        var group = scratch.Group;
        group.Clear();
        for (var suit = 0; suit < SUITS; suit++)
        {
            if (scratch.Grid[(suit * RANKS) + rank] is { } card)
            {
                group.Add(card);
            }
        }

        if (group.Count >= 3)
        {
            Keep(group, mustInclude, found);
            return;
        }

        var needed = 3 - group.Count;
        if (group.Count > 0 && needed <= usable)
        {
            for (var j = 0; j < needed; j++)
            {
                group.Add(scratch.Jokers[j]);
            }

            Keep(group, mustInclude, found);
        }
    }

    // Only a group holding the card asked for is copied out of the scratch list.
    private static void Keep(List<Card> group, Card? mustInclude, List<List<Card>> found)
    {
        if (mustInclude is null || group.Contains(mustInclude))
        {
            found.Add([.. group]);
        }
    }

    /// <summary>Whether <paramref name="card"/> would extend <paramref name="meld"/> at either end.</summary>
    public static bool Extends(Card card, MeldClass meld)
    {
        var cards = meld.MeldedCards;
        if (cards.Count == 0)
        {
            return false;
        }

        if (meld.TypeOfMeld == MeldType.SameSymbol)
        {
            if (cards.Count != 3)
            {
                return false;
            }

            return card.Symbol == Symbols.Joker || (card.Symbol == cards[0].Symbol && !HasSuit(cards, card.Suit));
        }

        var first = cards[0];
        var last = cards[^1];
        var topOpen = last.Symbol != Symbols.A;
        var bottomOpen = first.Symbol != Symbols.A;
        if (card.Symbol == Symbols.Joker)
        {
            return cards.Count < RANKS && (topOpen || bottomOpen);
        }

        if (card.Suit != first.Suit)
        {
            return false;
        }

        var rank = (int)card.Symbol;
        return (topOpen && (last.Symbol == Symbols.K ? rank == 0 : rank == (int)last.Symbol + 1 && card.Symbol != Symbols.N2))
            || (bottomOpen && (first.Symbol == Symbols.N2 ? rank == 0 : rank == (int)first.Symbol - 1));
    }

    private static bool HasSuit(List<Card> cards, Suits suit)
    {
        foreach (var card in cards)
        {
            if (card.Suit == suit)
            {
                return true;
            }
        }

        return false;
    }

    private static int Naturals(List<Card> group)
    {
        var n = 0;
        foreach (var card in group)
        {
            if (card.Symbol != Symbols.Joker)
            {
                n++;
            }
        }

        return n;
    }

    private static int Points(List<Card> group)
    {
        var sum = 0;
        foreach (var card in group)
        {
            sum += card.Point;
        }

        return sum;
    }

    private sealed class Scratch
    {
        public readonly Card?[] Grid = new Card?[SUITS * RANKS];
        public readonly List<Card> Jokers = [];
        public readonly List<Card> Group = [];
        public readonly List<(List<Card> Group, int Naturals, int Points)> Ranked = [];
    }
}
