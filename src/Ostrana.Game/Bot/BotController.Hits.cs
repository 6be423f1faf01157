using Ostrana.Engine.Tweens;
using Ostrana.Game.Melds;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// Hits: single cards laid onto any meld on the table, the player's as well as the bot's.
public sealed partial class BotController
{
    private const float HIT_MOVE_TIME = 0.4f;
    private const int SET_LIMIT = 4;

    /// <summary>Lays the first hand card that fits a meld; the first joker ends the search either way.</summary>
    /// <returns>Whether a card was laid.</returns>
    public bool HitCards()
    {
        for (var i = 0; i < _botCards.Count; i++)
        {
            var card = _botCards[i];
            if (card.Symbol == Symbols.Joker)
            {
                return HitJoker(card);
            }

            foreach (var meld in _allMelds)
            {
                meld.Last = true;
                if (CheckHit(card, meld))
                {
                    return HitAndCheck(card, meld);
                }
            }
        }

        return false;
    }

    /// <summary>Lays <paramref name="joker"/> on the first meld where it is worth most.</summary>
    /// <returns>Whether it was laid.</returns>
    public bool HitJoker(Card joker)
    {
        ArgumentNullException.ThrowIfNull(joker);
        MeldGroup? best = null;
        var bestValue = 0;
        foreach (var meld in _allMelds)
        {
            meld.Last = true;
            var value = JokerValue(meld);
            if (value > bestValue)
            {
                best = meld;
                bestValue = value;
            }
        }

        if (best is null)
        {
            return false;
        }

        return HitAndCheck(joker, best);
    }

    // A hit that failed before the card left the hand laid nothing, or the turn would retry it forever.
    private bool HitAndCheck(Card card, MeldGroup group)
    {
        Hit(card, group);
        return !_botCards.Contains(card);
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
            return card.Symbol == first.Symbol && cards.Count == MIN_MELD && !cards.Exists(c => c.CardID == card.CardID);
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

    /// <summary>Moves <paramref name="card"/> from the bot's hand onto <paramref name="group"/>, at the end its <see cref="MeldGroup.Last"/> names.</summary>
    public void Hit(Card card, MeldGroup group)
    {
        try
        {
            HitUnguarded(card, group);
        }
        catch (Exception ex)
        {
            BotCrashLog.Report(
                "Hit\n"
                + BotCrashLog.Line("card", card is not null)
                + BotCrashLog.Line("group", group is not null)
                + BotCrashLog.Line("group.MeldData", group?.MeldData is not null)
                + BotCrashLog.Line("group.MeldData.MeldedCards", group?.MeldData?.MeldedCards is not null)
                + BotCrashLog.Line("ex", ex),
                ex);
        }
    }

    private void HitUnguarded(Card card, MeldGroup group)
    {
        var area = group.MeldArea;
        var space = area.CardStep;
        var cards = group.MeldData.MeldedCards;
        if (card.Symbol == Symbols.A && !group.Last)
        {
            card.Point = 1;
        }

        Settle(card);
        var scale = area.CardScale;
        card.Transform.LocalScale = new Vector3(scale, scale, 1);
        card.GameObject.Tag = MELDED_CARD_TAG;
        card.SetSortingLayer(SortingLayers.MeldArea);
        _botCards.Remove(card);
        card.Transform.SetParent(group.groupParent.Transform);
        _botCardPos.RemoveAt(_botCardPos.Count - 1);
        card.MeldGroup = group;
        card.EnableHighlight(Highlight.red);
        Vector3 target;
        if (group.Last)
        {
            target = cards[^1].Transform.Position + new Vector3(space, 0, 0);
            cards.Add(card);
        }
        else
        {
            target = cards[0].Transform.Position - new Vector3(space, 0, 0);
            cards.Insert(0, card);
        }

        // The meld re-centres on arrival, at the area's step of that moment.
        card.Transform.TweenMove(target, HIT_MOVE_TIME).OnComplete(group.Recentre);
        if (card.Symbol == Symbols.Joker)
        {
            References.Inst!.MeldCont!.TransformJoker(FindJokerId(group), cards);
        }

        SessionDataContainer.Inst?.ScoreData.Update(true, card.Point);
        RelayoutHand(RELAYOUT_TIME);
        for (var j = 0; j < cards.Count; j++)
        {
            cards[j].SetCollider(true);
            cards[j].SetSortingOrder(j);
        }

        area.ArrangePositions();
        var refs = References.Inst;
        if (_botCards.Count == 0)
        {
            refs?.MainCont?.InvokeEnd();
        }

        refs?.SoundCont?.PlayGameSound(SoundController.SoundClip.Hit);
    }
}
