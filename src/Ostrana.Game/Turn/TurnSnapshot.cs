using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// The table as a turn found it: the pile, the deck's top card and every meld's cards. What the turn
/// did is read off by comparing the table with it at the end, so no move needs to report itself.
/// </summary>
internal sealed class TurnSnapshot
{
    private readonly List<Card> _pile;
    private readonly Card? _deckTop;
    // A meld holds a few cards: a copy searched in place costs less than a set built at every hand-over.
    private readonly Dictionary<MeldGroup, Card[]> _melds = [];

    public TurnSnapshot(bool bot, MainController main, IReadOnlyList<MeldGroup> melds)
    {
        IsBot = bot;
        _pile = [.. main.ThrownCards];
        _deckTop = main.DrawDeck.Count > 0 ? main.DrawDeck[0] : null;
        foreach (var meld in melds)
        {
            _melds[meld] = [.. meld.MeldData.MeldedCards];
        }
    }

    public bool IsBot { get; }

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

        foreach (var meld in melds)
        {
            if (!_melds.TryGetValue(meld, out var before))
            {
                record.Laid.Add([.. meld.MeldData.MeldedCards]);
                continue;
            }

            foreach (var card in meld.MeldData.MeldedCards)
            {
                if (Array.IndexOf(before, card) < 0)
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
