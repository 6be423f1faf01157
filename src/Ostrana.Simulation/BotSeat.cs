using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// Plays the user's chair with the bot's own choices at a skill of its own: a <see cref="BotPlanner"/>
/// over the user's hand decides, in the bot's order of a turn (draw or take, plain melds, one joker
/// meld, hits, the discard), and each choice is carried out by taps and buttons (or keys) like any
/// player's, so the table's rules for the user hold. Where those rules are stricter than the bot's it
/// keeps to them: a deep pile card only when it can be melded at once, never the card just taken back
/// on the pile, and a meld or hit the table refuses is passed over.
/// </summary>
internal sealed class BotSeat(SeatHands hands, Random random, int skill) : ISeatPlayer
{
    private const int MAX_JOKERS_PER_MELD = 2;

    // The user's cards in the planner's order, which its searches re-arrange as they do the bot's row.
    private readonly List<Card> _hand = [];
    private readonly HashSet<(GoalKind Kind, int Key)> _tried = [];
    private BotPlanner? _planner;
    private References? _refs;
    private Phase _phase;
    private Goal? _goal;
    private bool _drawChosen;
    private bool _deepChosen;
    private Card? _pileCard;

    public PlayerAction Last => hands.Last;

    public PlayerMove TryAct(TableScene scene, int turn)
    {
        if (hands.Chores(scene, PickJoker) is { } chore)
        {
            return chore;
        }

        var refs = scene.Refs!;
        var main = refs.MainCont!;
        if (refs != _refs || _planner is null)
        {
            _refs = refs;
            _hand.Clear();
            _planner = new BotPlanner(_hand, main.ThrownCards, refs.HitCont!.AllMelds, random) { Probability = skill };
        }

        if (hands.CountAction(turn))
        {
            _phase = Phase.Melds;
            _goal = null;
            _tried.Clear();
            _drawChosen = false;
            _deepChosen = false;
            _pileCard = null;
        }

        Sync(main.Hand);
        var take = refs.TakeThrownCont!;
        var moved = !refs.MoveCont!.Drawn && !take.TookOnce ? Draw(main, _planner)
            : take.TookCard ? FinishDeepTake(scene, refs, _planner)
            : Play(scene, refs, _planner);
        return moved ? PlayerMove.Acted : PlayerMove.None;
    }

    // Cards that left the hand leave the planner's order; new ones join at its end, as on the bot's row.
    private void Sync(List<Card> hand)
    {
        _hand.RemoveAll(c => !hand.Contains(c));
        foreach (var card in hand)
        {
            if (!_hand.Contains(card))
            {
                _hand.Add(card);
            }
        }
    }

    private bool Draw(MainController main, BotPlanner planner)
    {
        if (!_drawChosen)
        {
            _drawChosen = true;
            var p = planner.ChooseTake(i => MayTake(main, i));
            _pileCard = p >= 0 ? main.ThrownCards[p] : null;
        }

        // One try at the pile card; after that (or after an undo) the deck.
        if (_pileCard is { } card)
        {
            _pileCard = null;
            var top = card == main.ThrownCards[^1];
            if (hands.TapCard(card, top ? "take the top of the pile" : "take from deep in the pile"))
            {
                return true;
            }
        }

        if (main.DrawDeck.Count == 0)
        {
            return false;
        }

        var deck = main.DrawDeck[0];
        return hands.TapCard(deck, "draw") || hands.DragCard(deck, main.HandObject.Transform.Position, "drag from the deck");
    }

    // The top card is always the player's to take; a deeper one only when the table allows it and a meld with it is in reach.
    private bool MayTake(MainController main, int index)
    {
        var pile = main.ThrownCards;
        var card = pile[index];
        if (index == pile.Count - 1)
        {
            return true;
        }

        if (card.DiscardHighlight.ActiveSelf)
        {
            return false;
        }

        var pool = new List<Card>(main.Hand);
        pool.AddRange(pile.Skip(index));
        return MeldFinder.Find(pool, MAX_JOKERS_PER_MELD, card).Count > 0;
    }

    // The bot's own next meld when it holds the deep card, else the first the hand makes with it; else undo.
    private bool FinishDeepTake(TableScene scene, References refs, BotPlanner planner)
    {
        var take = refs.TakeThrownCont!;
        var selection = refs.MoveCont!.ClickedCards;
        var deep = take.TakenCards.Count > 0 ? take.TakenCards[0] : null;
        if (deep is not null && !_deepChosen)
        {
            _deepChosen = true;
            var cards = planner.ChooseMeld() is { } meld && meld.Cards.Contains(deep) ? meld.Cards
                : MeldFinder.Find(refs.MainCont!.Hand, MAX_JOKERS_PER_MELD, deep).FirstOrDefault();
            _goal = cards is null ? null : new Goal(GoalKind.Meld, [.. cards], null);
        }

        if (_goal is { Kind: GoalKind.Meld } goal && StepMeld(scene, selection, goal, deep) is { } stepped)
        {
            return stepped;
        }

        // Undo shows only while the deep card is all that is selected.
        if (deep is not null && hands.StepSelection(selection, [deep], deep) == SelectionStep.Tapped)
        {
            return true;
        }

        return hands.Tap(scene.Shown("UndoButton"), new PlayerAction("undo the take"));
    }

    private bool Play(TableScene scene, References refs, BotPlanner planner)
    {
        var selection = refs.MoveCont!.ClickedCards;
        while (true)
        {
            _goal ??= NextGoal(refs, planner);
            if (_goal is not { } goal)
            {
                return false;
            }

            var stepped = goal.Kind switch
            {
                GoalKind.Meld => StepMeld(scene, selection, goal, null),
                GoalKind.Hit => StepHit(selection, goal),
                _ => StepDiscard(scene, selection, goal),
            };
            if (stepped is { } acted)
            {
                return acted;
            }
        }
    }

    // The bot's turn, one choice at a time: plain melds while it finds them, one joker meld, hits while they land, the discard.
    private Goal? NextGoal(References refs, BotPlanner planner)
    {
        if (_phase == Phase.Melds)
        {
            if (planner.ChooseMeld() is { } meld && !_tried.Contains((GoalKind.Meld, Key(meld.Cards))))
            {
                return new Goal(GoalKind.Meld, [.. meld.Cards], null);
            }

            _phase = Phase.JokerMeld;
        }

        if (_phase == Phase.JokerMeld)
        {
            _phase = Phase.Hits;
            if (MeldController.GetJokerCount(_hand) > 0)
            {
                planner.CheckByRankJoker();
                planner.CheckBySuitJoker();
                if (planner.ChooseJokerMeld() is { } meld && !_tried.Contains((GoalKind.Meld, Key(meld.Cards))))
                {
                    return new Goal(GoalKind.Meld, [.. meld.Cards], null);
                }
            }
        }

        if (_phase == Phase.Hits)
        {
            if (refs.HitCont!.HasMelded && planner.ChooseHit() is { } hit && !_tried.Contains(HitKey(hit.Card, hit.Meld)))
            {
                return new Goal(GoalKind.Hit, [hit.Card], hit.Meld);
            }

            _phase = Phase.Discard;
        }

        if (_hand.Count == 0)
        {
            return null;
        }

        var taken = _hand.Count > 1 ? refs.TakeThrownCont!.TakenCard : null;
        return new Goal(GoalKind.Discard, [_hand[planner.ChooseDiscard(taken)]], null);
    }

    // A tap towards the meld or the meld button; null when the table would not take it, which is then passed over.
    private bool? StepMeld(TableScene scene, List<Card> selection, Goal goal, Card? fixedCard)
    {
        switch (hands.StepSelection(selection, goal.Cards, fixedCard))
        {
            case SelectionStep.Tapped:
                return true;
            case SelectionStep.Matches:
                _tried.Add((goal.Kind, Key(goal.Cards)));
                _goal = null;
                return hands.Tap(scene.Shown("MeldButton"), new PlayerAction("meld", TableInvariants.Describe(goal.Cards))) ? true : null;
            default:
                _tried.Add((goal.Kind, Key(goal.Cards)));
                _goal = null;
                return null;
        }
    }

    private bool? StepHit(List<Card> selection, Goal goal)
    {
        var card = goal.Cards[0];
        var meld = goal.Meld!;
        switch (hands.StepSelection(selection, goal.Cards, null))
        {
            case SelectionStep.Tapped:
                return true;
            case SelectionStep.Matches:
                _tried.Add(HitKey(card, meld));
                _goal = null;
                return meld.HitButton.ActiveSelf && hands.HitOn(meld, card) ? true : null;
            default:
                _tried.Add(HitKey(card, meld));
                _goal = null;
                return null;
        }
    }

    // The chosen card stays chosen: the discard button, or with the selection put down, a drop on the pile.
    private bool? StepDiscard(TableScene scene, List<Card> selection, Goal goal)
    {
        var card = goal.Cards[0];
        if (!_tried.Contains((GoalKind.Discard, Key(goal.Cards))))
        {
            switch (hands.StepSelection(selection, goal.Cards, null))
            {
                case SelectionStep.Tapped:
                    return true;
                case SelectionStep.Matches:
                    _tried.Add((goal.Kind, Key(goal.Cards)));
                    if (hands.Tap(scene.Shown("DiscardButton"), PlayerAction.On("discard", card)))
                    {
                        return true;
                    }

                    break;
                default:
                    _tried.Add((goal.Kind, Key(goal.Cards)));
                    break;
            }
        }

        if (selection.Count > 0)
        {
            return hands.TapCard(selection[0], "put down");
        }

        return scene.DiscardArea is { } area && hands.DragCard(card, area.Transform.Position, "drop on the pile");
    }

    // A set's joker takes any missing suit; in a run the bot puts it on top, so the end that is not below the meld's cards.
    private int PickJoker(List<CardUI> choices, List<CardUI> shown)
    {
        if (choices.All(c => c.Symbol == choices[0].Symbol))
        {
            return random.Next(choices.Count);
        }

        var above = choices.FindIndex(c => !shown.Exists(s => s.CardID == c.CardID + 1));
        return above >= 0 ? above : random.Next(choices.Count);
    }

    private static (GoalKind, int) HitKey(Card card, MeldGroup meld) => (GoalKind.Hit, HashCode.Combine(card.GameObject.Id, meld.GameObject.Id));

    private static int Key(List<Card> cards)
    {
        var hash = new HashCode();
        foreach (var id in cards.Select(c => c.GameObject.Id).Order())
        {
            hash.Add(id);
        }

        return hash.ToHashCode();
    }

    private enum Phase
    {
        Melds,
        JokerMeld,
        Hits,
        Discard,
    }

    private enum GoalKind
    {
        Meld,
        Hit,
        Discard,
    }

    /// <summary>What the seat is working towards: cards to select, then the meld, a meld's "+" or the discard.</summary>
    private sealed record Goal(GoalKind Kind, List<Card> Cards, MeldGroup? Meld);
}
