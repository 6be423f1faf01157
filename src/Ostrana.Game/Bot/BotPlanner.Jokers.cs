using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The joker search: the best pair of a run or of a set that one joker completes.
public sealed partial class BotPlanner
{
    /// <summary>
    /// Sorts the hand by id and keeps the best pair of any suit for a run with the joker; an earlier
    /// suit wins ties. The joker goes after neighbours and between two cards one rank apart.
    /// </summary>
    public void CheckByRankJoker()
    {
        RankPoint = 0;
        _rankMeld = null;
        FillSuitLists();
        _ids.Sort();
        ReorderHand(_ids);
        foreach (var suit in _suitCards)
        {
            SameSuitCardDuos(suit);
        }

        if (_rankMeld is not { } pair)
        {
            return;
        }

        if (LastJoker() is not { } joker)
        {
            _rankMeld = null;
            RankPoint = 0;
            return;
        }

        if (pair[1].CardID == pair[0].CardID + 1)
        {
            pair.Add(joker);
        }
        else
        {
            pair.Insert(1, joker);
        }
    }

    /// <summary>
    /// The best pair of one suit's cards (ascending ids) for a run with a joker: neighbours score
    /// 3 × the higher card's point, a gap of one rank 3 less. Replaces the current pair only when higher.
    /// </summary>
    public void SameSuitCardDuos(List<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var best = 0;
        var (low, high) = (-1, -1);
        // Higher card outer, lower inner: the order in which binary counting yields the pairs.
        for (var b = 1; b < cards.Count; b++)
        {
            for (var a = 0; a < b; a++)
            {
                var score = DuoScore(cards[a], cards[b]);
                if (score > best)
                {
                    best = score;
                    (low, high) = (a, b);
                }
            }
        }

        if (best > 0 && best > RankPoint)
        {
            _rankMeld = [cards[low], cards[high]];
            RankPoint = best;
        }
    }

    private static int DuoScore(Card a, Card b) => (b.CardID - a.CardID) switch
    {
        1 => 3 * b.Point,
        2 => (3 * b.Point) - 3,
        _ => 0,
    };

    /// <summary>
    /// Groups the hand by rank (ace to king, suits in order, jokers last) and keeps the highest rank
    /// held two or three times, with the joker added.
    /// </summary>
    public void CheckBySuitJoker()
    {
        SuitPoint = 0;
        _suitMeld = null;
        var byRank = HandByRank();

        _ids.Clear();
        foreach (var rank in byRank)
        {
            MeldController.SortCards(rank);
            foreach (var card in rank)
            {
                _ids.Add(card.CardID);
            }
        }

        for (var id = CardIdentity.FIRST_JOKER_ID; id < CardIdentity.DECK_SIZE; id++)
        {
            if (IndexOfId(id, 0) >= 0)
            {
                _ids.Add(id);
            }
        }

        ReorderHand(_ids);
        if (LastJoker() is not { } joker)
        {
            return;
        }

        for (var r = RANKS - 1; r >= 0; r--)
        {
            var count = byRank[r].Count;
            if (count is 2 or 3)
            {
                byRank[r].Add(joker);
                _suitMeld = [.. byRank[r]];
                SuitPoint = byRank[r].Count * byRank[r][0].Point;
                return;
            }
        }
    }

    // After either joker search re-orders the hand, its jokers are its last cards.
    private Card? LastJoker() => Hand.Count > 0 && Hand[^1].Symbol == Symbols.Joker ? Hand[^1] : null;

    /// <summary>The better candidate of the last two joker searches, the run on equal scores.</summary>
    /// <returns>The meld to lay, or null when neither search found one.</returns>
    public BotMeld? ChooseJokerMeld()
    {
        if (RankPoint >= SuitPoint && _rankMeld is { } run)
        {
            return new BotMeld(run, MeldType.SameSuit);
        }

        return SuitPoint >= RankPoint && _suitMeld is { } set ? new BotMeld(set, MeldType.SameSymbol) : null;
    }
}
