using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// Plays the user's side through the pointer alone, as a person at the table would: draws or takes
/// from the pile, lays the runs and sets it sees (jokers through the pop-up), hits, discards, and
/// presses on through the end panels. It acts only when nothing on the table is moving, one press,
/// tap or drag at a time; every choice comes from its own seeded generator. Given a keyboard, it
/// makes the same choices and carries each out by keys alone.
/// </summary>
internal sealed class AutoPlayer(SeatHands hands, Random random) : ISeatPlayer
{
    private const int MAX_JOKERS_PER_MELD = 2;
    private const int TAKE_CHANCE = 85;
    private const int DRAG_DRAW_CHANCE = 30;
    private const int DRAG_DISCARD_CHANCE = 40;
    private const int EXTRA_MOVE_CHANCE = 8;
    private const int FORBIDDEN_DROP_CHANCE = 10;
    private const int HIT_ON_CARD_CHANCE = 30;

    private readonly HashSet<(Attempt Kind, int Key)> _tried = [];

    // The hand does not change while a selection is tapped together: the search is kept for the turn.
    private readonly Dictionary<(ulong Ids, int Count, int Must), List<List<Card>>> _found = [];
    // Made once: a lambda over the generator would be a new object at every action.
    private readonly Func<List<CardUI>, List<CardUI>, int> _pickJoker = (choices, _) => random.Next(choices.Count);
    private readonly List<Card> _pool = [];
    private readonly List<Card> _byPoints = [];
    private readonly List<Card> _only = [];
    private bool _extraDone;
    private bool _discardByDrag;

    public PlayerAction Last => hands.Last;

    /// <summary>Does one thing if there is one to do now; <paramref name="turn"/> numbers the turns of the game.</summary>
    public PlayerMove TryAct(TableScene scene, int turn)
    {
        if (hands.Chores(scene, _pickJoker) is { } chore)
        {
            return chore;
        }

        if (hands.CountAction(turn))
        {
            _tried.Clear();
            _found.Clear();
            _extraDone = false;
            _discardByDrag = random.Next(100) < DRAG_DISCARD_CHANCE;
        }

        var refs = scene.Refs!;
        var main = refs.MainCont!;
        var move = refs.MoveCont!;
        var take = refs.TakeThrownCont!;
        var moved = !move.Drawn && !take.TookOnce ? DrawOrTake(main)
            : take.TookCard ? FinishDeepTake(scene, main, refs)
            : Play(scene, main, refs);
        return moved ? PlayerMove.Acted : PlayerMove.None;
    }

    private bool DrawOrTake(MainController main)
    {
        var pile = main.ThrownCards;
        for (var p = pile.Count - 1; p >= 0; p--)
        {
            var card = pile[p];
            if (card.DiscardHighlight.ActiveSelf || !_tried.Add((Attempt.Take, card.GameObject.Id)) || random.Next(100) >= TAKE_CHANCE)
            {
                continue;
            }

            var pool = _pool;
            pool.Clear();
            pool.AddRange(main.Hand);
            for (var i = p; i < pile.Count; i++)
            {
                pool.Add(pile[i]);
            }

            if (Melds(pool, card).Count > 0 && hands.TapCard(card, p == pile.Count - 1 ? "take the top of the pile" : "take from deep in the pile"))
            {
                return true;
            }
        }

        if (main.DrawDeck.Count == 0)
        {
            return false;
        }

        var top = main.DrawDeck[0];
        if (random.Next(100) < DRAG_DRAW_CHANCE && hands.DragCard(top, main.HandObject.Transform.Position, "drag from the deck"))
        {
            return true;
        }

        return hands.TapCard(top, "draw") || hands.DragCard(top, main.HandObject.Transform.Position, "drag from the deck");
    }

    // The deep card is selected and stays so; the rest of its meld is tapped, then the meld button, or else undo.
    private bool FinishDeepTake(TableScene scene, MainController main, References refs)
    {
        var take = refs.TakeThrownCont!;
        var deep = take.TakenCards.Count > 0 ? take.TakenCards[0] : null;
        if (TryMeld(scene, main, refs.MoveCont!.ClickedCards, deep))
        {
            return true;
        }

        // Undo shows only while the deep card is all that is selected.
        if (deep is not null && hands.StepSelection(refs.MoveCont!.ClickedCards, Only(deep), deep) == SelectionStep.Tapped)
        {
            return true;
        }

        return hands.Tap(scene.Shown("UndoButton"), new PlayerAction("undo the take"));
    }

    private bool Play(TableScene scene, MainController main, References refs)
    {
        var move = refs.MoveCont!;
        if (!_extraDone && random.Next(100) < EXTRA_MOVE_CHANCE)
        {
            _extraDone = true;
            if (move.ClickedCards.Count == 0 && ExtraMove(scene, main))
            {
                return true;
            }
        }

        if (TryMeld(scene, main, move.ClickedCards, null))
        {
            return true;
        }

        if (refs.HitCont is { HasMelded: true } hits && TryHit(hits, main, move.ClickedCards))
        {
            return true;
        }

        return Discard(scene, main, refs);
    }

    // Works towards the first untried meld of the hand (one that holds fixedCard, if given): a tap on
    // one of its cards, or the meld button once it is selected. False when no meld is left to try.
    private bool TryMeld(TableScene scene, MainController main, List<Card> selection, Card? fixedCard)
    {
        foreach (var group in Melds(main.Hand, fixedCard))
        {
            if (_tried.Contains((Attempt.Meld, GroupKey(group))))
            {
                continue;
            }

            switch (hands.StepSelection(selection, group, fixedCard))
            {
                case SelectionStep.Tapped:
                    return true;
                case SelectionStep.Matches:
                    _tried.Add((Attempt.Meld, GroupKey(group)));
                    if (hands.Tap(scene.Shown("MeldButton"), new PlayerAction("meld", TableInvariants.Describe(group))))
                    {
                        return true;
                    }

                    break;
                default:
                    _tried.Add((Attempt.Meld, GroupKey(group)));
                    break;
            }
        }

        return false;
    }

    private bool TryHit(HitController hits, MainController main, List<Card> selection)
    {
        foreach (var card in ByPointsDescending(main.Hand))
        {
            foreach (var meld in hits.AllMelds)
            {
                var key = HashCode.Combine(card.GameObject.Id, meld.GameObject.Id);
                if (!MeldFinder.Extends(card, meld.MeldData) || _tried.Contains((Attempt.Hit, key)))
                {
                    continue;
                }

                switch (hands.StepSelection(selection, Only(card), null))
                {
                    case SelectionStep.Tapped:
                        return true;
                    case SelectionStep.Matches:
                        _tried.Add((Attempt.Hit, key));
                        if (meld.HitButton.ActiveSelf && HitOn(meld, card))
                        {
                            return true;
                        }

                        break;
                    default:
                        _tried.Add((Attempt.Hit, key));
                        break;
                }
            }
        }

        return false;
    }

    // The "+" under the meld, or now and then one of its cards: either press lays the selected card there.
    private bool HitOn(MeldGroup meld, Card card)
    {
        var cards = meld.MeldData.MeldedCards;
        var via = !hands.UsesKeys && random.Next(100) < HIT_ON_CARD_CHANCE && cards.Count > 0 ? cards[random.Next(cards.Count)] : null;
        return hands.HitOn(meld, card, via);
    }

    private bool Discard(TableScene scene, MainController main, References refs)
    {
        var taken = refs.TakeThrownCont!.TakenCard;
        var card = ChooseDiscard(main.Hand, main.Hand.Count == 1 ? null : taken);
        if (card is null)
        {
            return false;
        }

        var move = refs.MoveCont!;
        var area = scene.DiscardArea;

        // Now and then it tries what the rules forbid: dropping the card it just took back on the pile.
        if (taken is not null && main.Hand.Count > 1 && area is not null && move.ClickedCards.Count == 0 && random.Next(100) < FORBIDDEN_DROP_CHANCE
            && _tried.Add((Attempt.DropTaken, taken.GameObject.Id)) && hands.DragCard(taken, area.Transform.Position, "try to drop the card just taken back on the pile"))
        {
            return true;
        }

        if ((_discardByDrag || _tried.Contains((Attempt.Discard, card.GameObject.Id))) && area is not null && move.ClickedCards.Count == 0
            && _tried.Add((Attempt.DropDiscard, card.GameObject.Id)) && hands.DragCard(card, area.Transform.Position, "drop on the pile"))
        {
            return true;
        }

        switch (hands.StepSelection(move.ClickedCards, Only(card), null))
        {
            case SelectionStep.Tapped:
                return true;
            case SelectionStep.Matches:
                if (hands.Tap(scene.Shown("DiscardButton"), PlayerAction.On("discard", card)))
                {
                    return true;
                }

                break;
        }

        // The button did not come: put the selection down and drop the card instead.
        _tried.Add((Attempt.Discard, card.GameObject.Id));
        _discardByDrag = true;
        return move.ClickedCards.Count > 0 && hands.TapCard(move.ClickedCards[0], "put down");
    }

    // The card that helps least: no partner of its rank, no neighbour of its suit; the highest such; jokers last.
    private Card? ChooseDiscard(List<Card> hand, Card? keep)
    {
        Card? best = null;
        var bestScore = int.MinValue;
        foreach (var card in hand)
        {
            if (card == keep || _tried.Contains((Attempt.DropDiscard, card.GameObject.Id)) && _tried.Contains((Attempt.Discard, card.GameObject.Id)))
            {
                continue;
            }

            var score = (card.Symbol == Symbols.Joker ? -1000 : card.Point) - (12 * Partners(hand, card)) + random.Next(4);
            if (score > bestScore)
            {
                best = card;
                bestScore = score;
            }
        }

        return best;
    }

    private static int Partners(List<Card> hand, Card card)
    {
        var n = 0;
        foreach (var other in hand)
        {
            if (other == card || other.Symbol == Symbols.Joker)
            {
                continue;
            }

            var gap = Math.Abs((int)other.Symbol - (int)card.Symbol);
            if (other.Symbol == card.Symbol || (other.Suit == card.Suit && gap <= 2))
            {
                n++;
            }
        }

        return n;
    }

    // Now and then what a person does for no gain: sort the hand, or drag a card to another place in it.
    private bool ExtraMove(TableScene scene, MainController main)
    {
        if (random.Next(2) == 0 && hands.Tap(scene.Shown("SortButton"), new PlayerAction("sort the hand")))
        {
            return true;
        }

        if (main.Hand.Count < 2)
        {
            return false;
        }

        var card = main.Hand[random.Next(main.Hand.Count)];
        var slot = main.CardPos[random.Next(Math.Min(main.CardPos.Count, main.Hand.Count))];
        return hands.DragCard(card, slot, "move within the hand");
    }

    private List<List<Card>> Melds(List<Card> cards, Card? mustInclude)
    {
        var ids = 0UL;
        foreach (var card in cards)
        {
            ids |= 1UL << card.CardID;
        }

        var key = (ids, cards.Count, mustInclude?.GameObject.Id ?? -1);
        if (!_found.TryGetValue(key, out var groups))
        {
            _found[key] = groups = MeldFinder.Find(cards, MAX_JOKERS_PER_MELD, mustInclude);
        }

        return groups;
    }

    // A one-card selection to aim at, refilled for each card.
    private List<Card> Only(Card card)
    {
        _only.Clear();
        _only.Add(card);
        return _only;
    }

    // The hand by points, highest first, equal points in hand order (a stable sort, as OrderByDescending).
    private List<Card> ByPointsDescending(List<Card> hand)
    {
        var sorted = _byPoints;
        sorted.Clear();
        foreach (var card in hand)
        {
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].Point < card.Point)
            {
                at--;
            }

            sorted.Insert(at, card);
        }

        return sorted;
    }

    private static int GroupKey(List<Card> group)
    {
        Span<int> ids = stackalloc int[group.Count];
        for (var i = 0; i < group.Count; i++)
        {
            ids[i] = group[i].GameObject.Id;
        }

        ids.Sort();
        var hash = new HashCode();
        foreach (var id in ids)
        {
            hash.Add(id);
        }

        return hash.ToHashCode();
    }

    private enum Attempt
    {
        Take,
        Meld,
        Hit,
        Discard,
        DropDiscard,
        DropTaken,
    }
}
