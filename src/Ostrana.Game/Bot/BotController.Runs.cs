using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The plain search: the best run and the best set of natural cards; the better one is laid.
public sealed partial class BotController
{
    private const int SUITS = 4;
    private const int RANKS = 13;
    private const int MIN_MELD = 3;

    private readonly List<Card>[] _suitCards = [[], [], [], []];
    private readonly List<int> _ids = [];
    private readonly List<Card> _subset = [];

    /// <summary>Finds the best run and the best set and lays the better one; a tie lays the run.</summary>
    public void CheckAllMelds()
    {
        _rankMeld = null;
        _suitMeld = null;
        CheckByRank();
        CheckBySuit();
        if (_rankMeld is null && _suitMeld is null)
        {
            return;
        }

        var laySet = RankPoint < SuitPoint;
        var cards = laySet ? _suitMeld! : _rankMeld!;
        LayMeld(cards, laySet ? MeldType.SameSymbol : MeldType.SameSuit, guarded: false);
    }

    /// <summary>
    /// Sorts the hand by id and keeps the best run of the last suit, Clubs to Diamonds, that has one.
    /// Right after a take only the taken card's suit is searched.
    /// </summary>
    public void CheckByRank()
    {
        RankPoint = 0;
        FillSuitLists();
        _ids.Sort();
        ReorderHand(_ids);
        if (_takeThrown && _takenCard is { } taken && taken.Symbol != Symbols.Joker)
        {
            SameSuitCardCombinations(_suitCards[(int)taken.Suit]);
            _takeThrown = false;
            return;
        }

        foreach (var suit in _suitCards)
        {
            SameSuitCardCombinations(suit);
        }
    }

    // Ids of the whole hand into _ids; the natural cards, by ascending id, into their suit's list.
    private void FillSuitLists()
    {
        _ids.Clear();
        foreach (var list in _suitCards)
        {
            list.Clear();
        }

        foreach (var card in _botCards)
        {
            _ids.Add(card.CardID);
            if (card.Symbol != Symbols.Joker)
            {
                _suitCards[(int)card.Suit].Add(card);
            }
        }

        foreach (var list in _suitCards)
        {
            MeldController.SortCards(list);
        }
    }

    /// <summary>
    /// The best run among the subsets of one suit's cards (in ascending id order), taken in binary
    /// counting order so that the first of equal scores wins; kept when it scores above 0.
    /// </summary>
    public void SameSuitCardCombinations(List<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var m = cards.Count;
        var best = 0;
        var bestMask = 0;
        for (var mask = 1; mask < 1 << m; mask++)
        {
            if (int.PopCount(mask) < MIN_MELD)
            {
                continue;
            }

            FillSubset(cards, mask);
            var score = MeldController.BotRankMeldController(_subset);
            if (score > best)
            {
                best = score;
                bestMask = mask;
            }
        }

        if (best > 0)
        {
            FillSubset(cards, bestMask);
            _rankMeld = [.. _subset];
            RankPoint = best;
        }
    }

    private void FillSubset(List<Card> cards, int mask)
    {
        _subset.Clear();
        for (var j = 0; j < cards.Count; j++)
        {
            if ((mask & (1 << j)) != 0)
            {
                _subset.Add(cards[j]);
            }
        }
    }

    /// <summary>The set of the highest rank held three or four times; its score is count × the card's point.</summary>
    public void CheckBySuit()
    {
        SuitPoint = 0;
        var byRank = new List<Card>[RANKS];
        for (var r = 0; r < RANKS; r++)
        {
            byRank[r] = [];
        }

        foreach (var card in _botCards)
        {
            if (!CardIdentity.IsJoker(card.CardID))
            {
                byRank[card.CardID % RANKS].Add(card);
            }
        }

        for (var r = RANKS - 1; r >= 0; r--)
        {
            if (byRank[r].Count >= MIN_MELD)
            {
                _suitMeld = byRank[r];
                SuitPoint = byRank[r].Count * byRank[r][0].Point;
                return;
            }
        }
    }
}
