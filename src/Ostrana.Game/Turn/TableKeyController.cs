using Ostrana.Engine.Input;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// The turn by keyboard: a focus on the hand, the pile or the melds, and keys that act through the
/// same controllers and buttons the pointer uses, so every rule holds as it does for a tap. The
/// focus shows from the first key and hides at the next press of the pointer.
/// </summary>
public sealed class TableKeyController : Component
{
    // In front of the card it frames.
    private static readonly Vector3 _markerLift = new(0, 0, -5);

    internal SpriteRenderer _marker = null!;
    internal Vector3 _meldMarkerScale = Vector3.One;
    internal TableBackKeyHandler _back = null!;
    internal Button _sortButton = null!;
    internal Button _meldButton = null!;
    internal Button _discardButton = null!;
    internal Button _undoButton = null!;
    internal GameObject? _overlay;
    internal KeyNavigator? _navigator;
    private static readonly Key[] _turnKeys = [Key.D, Key.M, Key.S, Key.U, Key.Backspace, Key.X, Key.Delete];
    private References _refs = null!;
    private MainController _main = null!;
    private bool _shown;

    // This object's own host's input: the keys are read twenty times a frame, and the thread's host is a look-up each.
    private InputState Keys => Host.Input;

    public KeyZone Zone { get; private set; }

    /// <summary>The focused slot in the hand.</summary>
    public int HandFocus { get; private set; }

    /// <summary>The focused depth in the pile, as an index from its bottom.</summary>
    public int PileFocus { get; private set; }

    /// <summary>The focused meld among those the selected card can go on.</summary>
    public int MeldFocus { get; private set; }

    /// <summary>The keys belong to the cards: the deal is done and nothing is open over the table.</summary>
    public bool OwnsKeys => GameBoot.IsDealComplete() && !_main.OpenPopUp && !_back.IsPopUpOpen && !(_overlay?.ActiveSelf ?? false);

    /// <summary>Tab has put the focus on a button of the table's (sort, hint, log, menu): Enter and Space press it.</summary>
    public bool ButtonFocused => _navigator?.Focused is not null;

    protected override void Start()
    {
        _refs = References.Inst!;
        _main = _refs.MainCont!;
    }

    protected override void Update()
    {
        if (Keys.PointerDown)
        {
            // Back to the mouse: a later Space selects a card rather than pressing a button focused long ago.
            _shown = false;
            _navigator?.ClearFocus();
        }

        if (Keys.GetKeyDown(Key.F1) || (Keys.GetKeyDown(Key.Slash) && !UiEvents.IsEditingText))
        {
            ToggleOverlay();
        }
        else if (OwnsKeys)
        {
            // A turn's own key takes the focus back from a button to the hand.
            if (ButtonFocused && Array.Exists(_turnKeys, PointerInput.GetKeyDown))
            {
                _navigator!.ClearFocus();
            }

            if (!ButtonFocused && ReadKeys())
            {
                _shown = true;
            }
        }

        ShowFocus();
    }

    /// <summary>The back key: out of the pile or the melds to the hand. False when already there.</summary>
    public bool StepBack()
    {
        if (ButtonFocused)
        {
            _navigator!.ClearFocus();
            return true;
        }

        if (Zone == KeyZone.Hand)
        {
            return false;
        }

        Zone = KeyZone.Hand;
        return true;
    }

    private void ToggleOverlay()
    {
        if (_overlay is not null && (_overlay.ActiveSelf || OwnsKeys))
        {
            _overlay.SetActive(!_overlay.ActiveSelf);
        }
    }

    // True when a key of the table's was pressed.
    private bool ReadKeys()
    {
        var step = Keys.GetKeyDown(Key.Left) ? -1 : Keys.GetKeyDown(Key.Right) ? 1 : 0;
        var confirm = Keys.GetKeyDown(Key.Enter) || Keys.GetKeyDown(Key.Space);
        // The turn's own keys work wherever the focus is, and bring it back to the hand.
        foreach (var key in _turnKeys)
        {
            if (Keys.GetKeyDown(key))
            {
                Zone = KeyZone.Hand;
            }
        }

        switch (Zone)
        {
            case KeyZone.Pile:
                return PileKeys(step, confirm);
            case KeyZone.Melds:
                return MeldKeys(step, confirm);
            default:
                return HandKeys(step);
        }
    }

    private bool HandKeys(int step)
    {
        var hand = _main.Hand;
        HandFocus = Math.Clamp(HandFocus, 0, Math.Max(hand.Count - 1, 0));
        var focused = hand.Count > 0 ? hand[HandFocus] : null;
        var move = _refs.MoveCont!;
        if (step != 0)
        {
            var to = Math.Clamp(HandFocus + step, 0, Math.Max(hand.Count - 1, 0));
            if (focused is not null && (Keys.IsModifierDown(Key.Shift) || Keys.IsModifierDown(Key.Control)))
            {
                move.MoveInHand(focused, to);
                HandFocus = Math.Max(hand.IndexOf(focused), 0);
            }
            else
            {
                HandFocus = to;
            }

            return true;
        }

        if (Keys.GetKeyDown(Key.Home) || Keys.GetKeyDown(Key.End))
        {
            HandFocus = Keys.GetKeyDown(Key.Home) ? 0 : Math.Max(hand.Count - 1, 0);
            return true;
        }

        if (Keys.GetKeyDown(Key.Space))
        {
            if (focused is not null)
            {
                Select(focused);
            }

            return true;
        }

        if (Keys.GetKeyDown(Key.D))
        {
            if (_main.DrawDeck.Count > 0)
            {
                move.Tap(_main.DrawDeck[0]);
            }

            return true;
        }

        if (Keys.GetKeyDown(Key.P))
        {
            if (_main.ThrownCards.Count > 0)
            {
                Zone = KeyZone.Pile;
                PileFocus = _main.ThrownCards.Count - 1;
            }

            return true;
        }

        if (Keys.GetKeyDown(Key.Up))
        {
            if (HittableMelds().Count > 0)
            {
                Zone = KeyZone.Melds;
                MeldFocus = 0;
            }

            return true;
        }

        if (Keys.GetKeyDown(Key.X) || Keys.GetKeyDown(Key.Delete))
        {
            if (focused is not null)
            {
                Discard(focused);
            }

            return true;
        }

        return Press(Key.M, _meldButton) || Press(Key.S, _sortButton) || Press(Key.U, _undoButton) || Press(Key.Backspace, _undoButton);
    }

    // During a deep take the hand's taps belong to the take, as they do for the pointer.
    private void Select(Card card)
    {
        var take = _refs.TakeThrownCont!;
        if (take.TookCard)
        {
            if (take.Enabled && _main.Turn)
            {
                take.DecideAction(card.GetComponent<BoxCollider2D>());
            }
        }
        else
        {
            _refs.MoveCont!.Tap(card);
        }
    }

    // The focused card alone is selected, then the discard button does the rest, if it shows.
    private void Discard(Card card)
    {
        var move = _refs.MoveCont!;
        var selection = move.ClickedCards;
        for (var i = selection.Count - 1; i >= 0 && move.Enabled; i--)
        {
            if (i < selection.Count && selection[i] != card)
            {
                move.Tap(selection[i]);
            }
        }

        if (!selection.Contains(card))
        {
            move.Tap(card);
        }

        if (selection.Count == 1 && selection[0] == card)
        {
            _discardButton.Submit();
        }
    }

    private bool PileKeys(int step, bool confirm)
    {
        var pile = _main.ThrownCards;
        if (pile.Count == 0 || Keys.GetKeyDown(Key.Down) || Keys.GetKeyDown(Key.P))
        {
            Zone = KeyZone.Hand;
            return true;
        }

        PileFocus = Math.Clamp(PileFocus + step, 0, pile.Count - 1);
        if (confirm)
        {
            var card = pile[PileFocus];
            var take = _refs.TakeThrownCont!;
            // What stops the pointer's press on the pile stops the key too.
            if (take.Enabled && _main.Turn && !_refs.MoveCont!.Drawn)
            {
                take.DecideAction(card.GetComponent<BoxCollider2D>());
            }

            if (!pile.Contains(card))
            {
                Zone = KeyZone.Hand;
                HandFocus = Math.Max(_main.Hand.IndexOf(card), 0);
            }
        }

        return step != 0 || confirm;
    }

    private bool MeldKeys(int step, bool confirm)
    {
        var melds = HittableMelds();
        if (melds.Count == 0 || Keys.GetKeyDown(Key.Down))
        {
            Zone = KeyZone.Hand;
            return true;
        }

        MeldFocus = (((MeldFocus + step) % melds.Count) + melds.Count) % melds.Count;
        if (confirm)
        {
            _refs.MoveCont!.HitSelectedOn(melds[MeldFocus]);
            Zone = KeyZone.Hand;
        }

        return step != 0 || confirm;
    }

    /// <summary>The melds whose "+" shows for the selected card, in the order they were laid.</summary>
    public List<MeldGroup> HittableMelds()
    {
        var melds = _refs.HitCont!.AllMelds;
        // The list is small and read only on a key press.
        var shown = new List<MeldGroup>(melds.Count);
        foreach (var meld in melds)
        {
            if (meld.HitButton.ActiveInHierarchy)
            {
                shown.Add(meld);
            }
        }

        return shown;
    }

    private bool Press(Key key, Button button)
    {
        if (!Keys.GetKeyDown(key))
        {
            return false;
        }

        button.Submit();
        return true;
    }

    private void ShowFocus()
    {
        var target = _shown && OwnsKeys && !ButtonFocused ? FocusTarget() : null;
        _marker.GameObject.SetActive(target is not null);
        if (target is not null)
        {
            _marker.Transform.Position = target.Position + _markerLift;
            _marker.Transform.LocalScale = Zone == KeyZone.Melds ? _meldMarkerScale : target.LocalScale;
        }
    }

    private Transform? FocusTarget()
    {
        switch (Zone)
        {
            case KeyZone.Pile:
                var pile = _main.ThrownCards;
                return PileFocus < pile.Count ? pile[PileFocus].Transform : null;
            case KeyZone.Melds:
                var melds = _refs.HitCont!.AllMelds;
                var n = 0;
                foreach (var meld in melds)
                {
                    if (meld.HitButton.ActiveInHierarchy && n++ == MeldFocus)
                    {
                        return meld.HitButton.Transform;
                    }
                }

                return null;
            default:
                var hand = _main.Hand;
                return hand.Count > 0 ? hand[Math.Clamp(HandFocus, 0, hand.Count - 1)].Transform : null;
        }
    }
}
