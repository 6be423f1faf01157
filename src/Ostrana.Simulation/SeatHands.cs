using System.Numerics;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Simulation;

/// <summary>
/// The hands of a simulated player in the user's chair, whoever decides for them: taps, drags and
/// button presses through the pointer (or keys alone, given a keyboard), and the chores around the
/// cards: pop-ups to answer, screens to close, the end panels to press on through.
/// </summary>
internal sealed class SeatHands(Touch touch, KeyboardActor? keys)
{
    /// <summary>A turn that needs more actions than this is stuck.</summary>
    public const int MAX_ACTIONS_PER_TURN = 300;

    private const int DRAG_STEPS = 4;

    private int _turn = -1;
    private int _actions;

    public PlayerAction Last { get; private set; }

    /// <summary>Plays by keys alone: there is no pointer to press a meld's card with.</summary>
    public bool UsesKeys => keys is not null;

    /// <summary>
    /// Does what stands between the player and the cards, if anything: lets go of a held pointer,
    /// answers a question, closes a screen, picks a joker's card with <paramref name="pickJoker"/>
    /// (from the offered cards and the meld's cards shown above them, an index into the offered ones),
    /// presses Continue. Null when the cards are the player's to play.
    /// </summary>
    public PlayerMove? Chores(TableScene scene, Func<List<CardUI>, List<CardUI>, int> pickJoker)
    {
        if (touch.ReleaseIfHeld())
        {
            Last = new PlayerAction("let go of the pointer");
            return PlayerMove.Acted;
        }

        if (AnswerInformer(scene) || CloseSettings(scene))
        {
            return PlayerMove.Acted;
        }

        var refs = scene.Refs;
        if (refs?.JokerSelectionPopUp is { IsOpen: true } joker)
        {
            return ChooseJoker(joker, pickJoker) ? PlayerMove.Acted : PlayerMove.None;
        }

        if (scene.Shown("PlayAgain") is not null || scene.Shown("MainMenu") is not null)
        {
            return PlayerMove.GameOver;
        }

        if (scene.Shown("Continue") is { } next)
        {
            Last = new PlayerAction("tap Continue");
            return (keys?.Press(next) ?? touch.TapButton(next)) ? PlayerMove.Acted : PlayerMove.None;
        }

        if (refs?.MainCont is not { } main || !GameBoot.IsDealComplete() || !main.Turn || main.OpenPopUp || (refs.BotCont?.IsPlaying ?? false))
        {
            return PlayerMove.None;
        }

        return null;
    }

    /// <summary>Counts an action of <paramref name="turn"/>; true for the first of a new turn.</summary>
    public bool CountAction(int turn)
    {
        var first = turn != _turn;
        if (first)
        {
            _turn = turn;
            _actions = 0;
        }

        if (++_actions > MAX_ACTIONS_PER_TURN)
        {
            throw new InvariantViolation($"the player's turn did not end after {MAX_ACTIONS_PER_TURN} actions");
        }

        return first;
    }

    // A question or notice over the table: "No" keeps the player at the table, "OK" dismisses.
    private bool AnswerInformer(TableScene scene)
    {
        foreach (var informer in scene.Informers)
        {
            if (!informer.GameObject.IsAlive || !informer.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var answer = FindButton(informer.GameObject, "No") ?? FindButton(informer.GameObject, "Ok") ?? FindButton(informer.GameObject, "Close");
            if (answer is not null && (keys?.Back() ?? touch.TapButton(answer)))
            {
                Last = new PlayerAction("answer", answer.GameObject.Name);
                return true;
            }
        }

        return false;
    }

    // Settings or the turn log opened over the table hold up the cards until closed with their own button.
    private bool CloseSettings(TableScene scene)
    {
        foreach (var screen in scene.Settings)
        {
            if (screen.IsAlive && screen.ActiveInHierarchy
                && FindButton(screen, "Close") is { } close && (keys?.Back() ?? touch.TapButton(close)))
            {
                Last = new PlayerAction("close the " + screen.Name);
                return true;
            }
        }

        return false;
    }

    private bool ChooseJoker(JokerSelectionHandler popUp, Func<List<CardUI>, List<CardUI>, int> pick)
    {
        var choices = popUp.Options.Where(o => o.IsChoice && o.GameObject.IsAlive).ToList();
        var shown = popUp.Options.Where(o => !o.IsChoice && o.GameObject.IsAlive).ToList();
        if (choices.Count == 0)
        {
            return FindButton(popUp.GameObject, "Close") is { } close && Tap(close, new PlayerAction("close the joker pop-up"));
        }

        var choice = choices[pick(choices, shown)];
        return Tap(choice.GetComponent<Button>(), new PlayerAction("the joker becomes", choice.GameObject.Name, choice.CardID));
    }

    /// <summary>One tap towards the selection being exactly <paramref name="target"/>: extra cards off first (never <paramref name="fixedCard"/>), then missing ones on.</summary>
    public SelectionStep StepSelection(List<Card> selection, List<Card> target, Card? fixedCard)
    {
        foreach (var card in selection)
        {
            if (card != fixedCard && !target.Contains(card))
            {
                return TapCard(card, "deselect") ? SelectionStep.Tapped : SelectionStep.Failed;
            }
        }

        foreach (var card in target)
        {
            if (!selection.Contains(card))
            {
                return TapCard(card, "select") ? SelectionStep.Tapped : SelectionStep.Failed;
            }
        }

        return SelectionStep.Matches;
    }

    /// <summary>Lays the selected <paramref name="card"/> on <paramref name="meld"/>: its "+" or, given <paramref name="via"/>, a press on that card of the meld.</summary>
    public bool HitOn(MeldGroup meld, Card card, Card? via = null)
    {
        var action = PlayerAction.On("hit", card);
        if (keys is not null)
        {
            Last = action;
            return keys.Hit(meld);
        }

        return (via is not null && TapCollider(via.GetComponent<BoxCollider2D>(), action))
            || TapCollider(meld.HitButton.GetComponent<BoxCollider2D>(), action);
    }

    public bool TapCard(Card card, string verb)
    {
        if (keys is null)
        {
            return TapCollider(card.GetComponent<BoxCollider2D>(), PlayerAction.On(verb, card));
        }

        Last = PlayerAction.On(verb, card);
        return keys.Tap(card);
    }

    private bool TapCollider(BoxCollider2D? collider, PlayerAction action)
    {
        if (collider is null || !touch.TryPointOn(collider, out var screen))
        {
            return false;
        }

        Last = action;
        touch.Tap(screen);
        return true;
    }

    public bool DragCard(Card card, Vector3 to, string verb)
    {
        if (keys is not null)
        {
            Last = PlayerAction.On(verb, card);
            var hand = References.Inst!.MainCont!.HandObject.Transform.Position;
            return card.GameObject.Tag != "MyCard" ? keys.Tap(card)
                : MathF.Abs(to.Y - hand.Y) < MovementController.HAND_BAND ? keys.MoveAlong(card)
                : keys.Discard(card);
        }

        if (card.GetComponent<BoxCollider2D>() is not { } collider || !touch.TryPointOn(collider, out var from))
        {
            return false;
        }

        Last = PlayerAction.On(verb, card);
        touch.Drag(from, Touch.ScreenOf(to), DRAG_STEPS);
        return true;
    }

    public bool Tap(Selectable? button, PlayerAction action)
    {
        if (button is null || !Touch.TryPointOn(button, out var screen))
        {
            return false;
        }

        Last = action;
        if (keys is not null)
        {
            return keys.Press(button);
        }

        touch.Tap(screen);
        return true;
    }

    private static Button? FindButton(GameObject root, string name)
    {
        if (root.Name == name && root.ActiveInHierarchy && root.GetComponent<Button>() is { } own)
        {
            return own;
        }

        foreach (var child in root.Transform.Children)
        {
            if (FindButton(child.GameObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
