using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>
/// The best move in a hand by points: every group of one suit or one rank is put through the game's
/// own meld checks, and every card through the hit test of every meld on the table.
/// </summary>
public static class HintFinder
{
    private const int MIN_MELD = 3;

    /// <param name="hand">The player's cards.</param>
    /// <param name="melds">Every meld on the table.</param>
    /// <param name="mayHit">The player has melded this round, so hits are allowed.</param>
    /// <param name="mustUse">A card every hint must use (a card taken from deep in the pile), or null.</param>
    /// <returns>The move worth the most points (on a tie, the one using more cards), or null when there is none.</returns>
    public static MeldHint? Best(IReadOnlyList<Card> hand, IReadOnlyList<MeldGroup> melds, bool mayHit, Card? mustUse = null)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(melds);
        MeldHint? best = null;
        var jokers = hand.Where(c => c.Symbol == Symbols.Joker).ToList();
        var scratch = new List<int>();
        for (var suit = 0; suit < 4; suit++)
        {
            var pool = hand.Where(c => (int)c.Suit == suit).Concat(jokers).ToList();
            Consider(ref best, pool, mustUse, scratch, MeldController.IsRun, run: true);
        }

        foreach (var rank in hand.Where(c => c.Symbol != Symbols.Joker).Select(c => c.Symbol).Distinct())
        {
            var pool = hand.Where(c => c.Symbol == rank).Concat(jokers).ToList();
            Consider(ref best, pool, mustUse, scratch, MeldController.IsSet, run: false);
        }

        if (mayHit)
        {
            foreach (var card in hand)
            {
                if (mustUse is not null && card != mustUse)
                {
                    continue;
                }

                foreach (var meld in melds)
                {
                    if (meld.MeldData.MeldedCards.Count > 0 && HitController.Accepts(card, meld))
                    {
                        Keep(ref best, new MeldHint([card], meld, HitPoints(card, meld)));
                    }
                }
            }
        }

        return best;
    }

    // Every group of three or more from the pool that the check accepts.
    private static void Consider(ref MeldHint? best, List<Card> pool, Card? mustUse, List<int> scratch, Func<List<Card>, List<int>, bool> check, bool run)
    {
        if (pool.Count < MIN_MELD || (mustUse is not null && !pool.Contains(mustUse)))
        {
            return;
        }

        for (var mask = 1; mask < 1 << pool.Count; mask++)
        {
            if (int.PopCount(mask) < MIN_MELD)
            {
                continue;
            }

            var group = new List<Card>();
            for (var i = 0; i < pool.Count; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    group.Add(pool[i]);
                }
            }

            if (MeldController.GetJokerCount(group) == group.Count || (mustUse is not null && !group.Contains(mustUse)))
            {
                continue;
            }

            scratch.Clear();
            if (check(group, scratch))
            {
                Keep(ref best, new MeldHint(group, null, MeldPoints(group, run, scratch)));
            }
        }
    }

    private static void Keep(ref MeldHint? best, MeldHint candidate)
    {
        if (best is null || candidate.Points > best.Points || (candidate.Points == best.Points && candidate.Cards.Count > best.Cards.Count))
        {
            best = candidate;
        }
    }

    // As the meld would score: an ace that opens a run counts one, a joker what it would first stand for.
    private static int MeldPoints(List<Card> checkedGroup, bool run, List<int> jokerIds)
    {
        var points = 0;
        for (var i = 0; i < checkedGroup.Count; i++)
        {
            var card = checkedGroup[i];
            points += card.Symbol == Symbols.Joker ? JokerPoints(jokerIds)
                : run && i == 0 && card.Symbol == Symbols.A ? 1
                : card.Point;
        }

        return points;
    }

    // An ace hit below a two opens the run, so it counts one.
    private static int HitPoints(Card card, MeldGroup meld) => card.Symbol switch
    {
        Symbols.Joker => JokerPoints(meld.PossibleJokerIds),
        Symbols.A when meld.MeldData.TypeOfMeld == MeldType.SameSuit && meld.MeldData.MeldedCards[0].Symbol == Symbols.N2 => 1,
        _ => card.Point,
    };

    private static int JokerPoints(IReadOnlyList<int> ids) => ids.Count > 0 ? CardIdentity.PointOf(ids[0] % 13) : 0;
}
