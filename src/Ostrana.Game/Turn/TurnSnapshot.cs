using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// The table as a turn found it: the pile, the deck's top card and every meld's cards. What the turn
/// did is read off by comparing the table with it at the end, so no move needs to report itself.
/// One snapshot is taken again at every turn, its lists refilled rather than made anew.
/// </summary>
internal sealed class TurnSnapshot
{
    private readonly List<Card> _pile = [];
    private Card? _deckTop;

    // Every meld's cards one after another; a meld's run ends at its entry in _meldEnds.
    private readonly List<MeldGroup> _melds = [];
    private readonly List<Card> _meldCards = [];
    private readonly List<int> _meldEnds = [];

    public bool IsBot { get; private set; }

    public void Take(bool bot, MainController main, IReadOnlyList<MeldGroup> melds)
    {
        IsBot = bot;
        _pile.Clear();
        _pile.AddRange(main.ThrownCards);
        _deckTop = main.DrawDeck.Count > 0 ? main.DrawDeck[0] : null;
        _melds.Clear();
        _meldCards.Clear();
        _meldEnds.Clear();
        for (var i = 0; i < melds.Count; i++)
        {
            _melds.Add(melds[i]);
            _meldCards.AddRange(melds[i].MeldData.MeldedCards);
            _meldEnds.Add(_meldCards.Count);
        }
    }

    /// <summary>What the side did since the snapshot.</summary>
    public TurnRecord Compare(MainController main, IReadOnlyList<MeldGroup> melds, DiscardReason? reason)
    {
        var record = new TurnRecord { IsBot = IsBot };
        // The pile only loses its top cards and gains a discard, so what it kept is the common bottom;
        // a taken card that went back as the discard is still taken.
        var pile = main.ThrownCards;
        var kept = 0;
        while (kept < _pile.Count && kept < pile.Count && pile[kept] == _pile[kept])
        {
            kept++;
        }

        if (kept < _pile.Count)
        {
            record.Taken = _pile[kept];
            record.TakenAbove = _pile.Count - kept - 1;
        }
        else if (_deckTop is not null && !main.DrawDeck.Contains(_deckTop))
        {
            record.Drawn = _deckTop;
        }

        for (var m = 0; m < melds.Count; m++)
        {
            var meld = melds[m];
            var at = _melds.IndexOf(meld);
            if (at < 0)
            {
                record.Laid.Add([.. meld.MeldData.MeldedCards]);
                continue;
            }

            var first = at == 0 ? 0 : _meldEnds[at - 1];
            foreach (var card in meld.MeldData.MeldedCards)
            {
                if (_meldCards.IndexOf(card, first, _meldEnds[at] - first) < 0)
                {
                    record.Hits.Add((card, meld));
                }
            }
        }

        if (pile.Count > kept)
        {
            record.Discarded = pile[^1];
            record.Reason = reason;
        }

        record.WentOut = (IsBot ? main.Bot : main.Hand).Count == 0;
        return record;
    }
}
