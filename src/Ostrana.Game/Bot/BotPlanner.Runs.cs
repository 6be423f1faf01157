using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The plain search: the best run and the best set of natural cards; the better one is laid.
public sealed partial class BotPlanner
{
    internal const int SUITS = 4;
    internal const int RANKS = 13;
    private const int MIN_MELD = 3;

    private readonly List<Card>[] _suitCards = [[], [], [], []];
    private readonly List<int> _ids = [];
    private readonly List<Card> _subset = [];
    private readonly List<Card>[] _byRank = [.. Enumerable.Range(0, RANKS).Select(_ => new List<Card>())];
    private int _bestRun;
    private int _bestRunMask;

    /// <summary>Finds the best run and the best set of natural cards and keeps the better one; a tie keeps the run.</summary>
    /// <returns>The meld to lay, or null when the hand holds none.</returns>
    public BotMeld? ChooseMeld()
    {
        _rankMeld = null;
        _suitMeld = null;
        CheckByRank();
        CheckBySuit();
        if (_rankMeld is null && _suitMeld is null)
        {
            return null;
        }

        var laySet = RankPoint < SuitPoint;
        return laySet ? new BotMeld(_suitMeld!, MeldType.SameSymbol) : new BotMeld(_rankMeld!, MeldType.SameSuit);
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
        if (_takeThrown && TakenCard is { } taken && taken.Symbol != Symbols.Joker)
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

        foreach (var card in Hand)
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
        _bestRun = 0;
        _bestRunMask = 0;
        for (var first = 0; first < cards.Count; first++)
        {
            ExtendRun(cards, first, 1 << first, 1);
        }

        if (_bestRun > 0)
        {
            FillSubset(cards, _bestRunMask);
            _rankMeld = [.. _subset];
            RankPoint = _bestRun;
        }
    }

    // Only a chain of ids rising by one scores, or such a chain ending on a king with an ace after it;
    // every other subset scores 0. Scoring just these and keeping the lowest mask of the best score
    // picks what trying all 2^n subsets in counting order picks, in a few dozen steps instead of 8,192.
    private void ExtendRun(List<Card> cards, int last, int mask, int length)
    {
        if (length >= MIN_MELD)
        {
            ScoreRun(cards, mask);
        }

        if (length >= MIN_MELD - 1 && cards[last].Symbol == Symbols.K)
        {
            for (var ace = last + 1; ace < cards.Count; ace++)
            {
                if (cards[ace].Symbol == Symbols.A)
                {
                    ScoreRun(cards, mask | (1 << ace));
                }
            }
        }

        var next = cards[last].CardID + 1;
        for (var j = last + 1; j < cards.Count; j++)
        {
            if (cards[j].CardID == next)
            {
                ExtendRun(cards, j, mask | (1 << j), length + 1);
            }
        }
    }

    private void ScoreRun(List<Card> cards, int mask)
    {
        FillSubset(cards, mask);
        var score = MeldController.BotRankMeldController(_subset);
        if (score > _bestRun || (score == _bestRun && score > 0 && mask < _bestRunMask))
        {
            _bestRun = score;
            _bestRunMask = mask;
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

    /// <summary>
    /// The hand's cards other than jokers, one list per rank, in hand order. The lists are refilled at
    /// every search: a set kept from them is a copy.
    /// </summary>
    private List<Card>[] HandByRank()
    {
        var byRank = _byRank;
        foreach (var rank in byRank)
        {
            rank.Clear();
        }

        foreach (var card in Hand)
        {
            if (!CardIdentity.IsJoker(card.CardID))
            {
                byRank[card.CardID % RANKS].Add(card);
            }
        }

        return byRank;
    }

    /// <summary>The set of the highest rank held three or four times; its score is count × the card's point.</summary>
    public void CheckBySuit()
    {
        SuitPoint = 0;
        var byRank = HandByRank();

        for (var r = RANKS - 1; r >= 0; r--)
        {
            if (byRank[r].Count >= MIN_MELD)
            {
                _suitMeld = [.. byRank[r]];
                SuitPoint = byRank[r].Count * byRank[r][0].Point;
                return;
            }
        }
    }
}
