/*
 * Turns a press on the discard pile into a take, and during a deep take handles the presses that
 * choose which hand cards go with the taken one. Update lets a pointer press through only on the
 * player's turn before a draw, and DecideAction, which the keyboard controller also calls
 * directly, sends it to TakeThrown or toggles a hand card. The selection is the list owned by
 * MoveCont, so both controllers see the same cards. A deep take switches MoveCont off, and either
 * Undo or UseTakenCard has to follow to switch it on again.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// Taking from the discard pile: the top card into the hand, or a deeper card with every card above
/// it, which must then be melded at once (with undo until then).
/// </summary>
public sealed class TakeThrownController : Component
{
    internal Camera _cam = null!;
    internal GameObject? _undoButton;
    internal GameObject? _deckLight;
    /// <summary>
    /// The last card pressed, from pile or hand; TakeThrown reads its card from here, so it must be
    /// set first.
    /// </summary>
    public Card? ClickedCard;
    /// <summary>
    /// True from a deep take until Undo or UseTakenCard; a top-card take leaves it alone.
    /// </summary>
    public bool TookCard;
    /// <summary>
    /// Set by both kinds of take and cleared by Undo but not by UseTakenCard, so melding the taken
    /// card does not open the pile again.
    /// </summary>
    public bool TookOnce;
    /// <summary>
    /// TakeThrown sets this for a top-card take only; a deep take fills _takenCards instead.
    /// </summary>
    public Card? TakenCard;
    private List<Card> _takenCards = [];
    private MainController _main = null!;
    private References _refs = null!;

    /// <summary>
    /// The live list, bottom card first. A deep take and Undo each put a new list in its place, so
    /// read it afresh.
    /// </summary>
    public IReadOnlyList<Card> TakenCards => _takenCards;

    private List<Card> _thrownCards => _main.ThrownCards;
    private List<Card> _hand => _main.Hand;
    private List<Card> _clickedCards => _refs.MoveCont!.ClickedCards;

    protected override void Start()
    {
        _refs = References.Inst!;
        _main = _refs.MainCont!;
    }

    protected override void Update()
    {
        // Until the deal is complete the pile's card is still in flight, and taking it would stop the deal's count.
        if (_main.OpenPopUp || !_main.Turn || _refs.MoveCont!.Drawn || !GameBoot.IsDealComplete())
        {
            return;
        }

        CheckMobileMovement();
    }

    public void CheckMobileMovement()
    {
        if (PointerInput.Down && !UiEvents.IsPointerCaptured)
        {
            var world = _cam.ScreenToWorld(PointerInput.Position);
            DecideAction(Physics2D.OverlapPoint(new Vector2(world.X, world.Y)));
        }
    }

    /// <summary>A press on the pile takes; during a deep take a press on the hand changes the selection.</summary>
    public void DecideAction(BoxCollider2D? hit)
    {
        if (hit?.GetComponent<Card>() is not { } card)
        {
            return;
        }

        ClickedCard = card;
        var tag = card.GameObject.Tag;
        // An active DiscardHighlight bars the card from being taken.
        if (tag == "ThrownCard" && !TookOnce && !_refs.MoveCont!.Drawn && !card.DiscardHighlight.ActiveSelf)
        {
            TakeThrown(_main.Turn);
            return;
        }

        // The first taken card is the one that was pressed in the pile, and it stays selected
        // until the take is melded or undone.
        if (!TookCard || tag != "MyCard" || (_takenCards.Count > 0 && card == _takenCards[0]))
        {
            return;
        }

        if (_clickedCards.Remove(card))
        {
            card.SetSelectedFrame(false);
            card.Transform.LocalScale = Scale(Constants.NORMAL_CARD_SCALE);
            // With one card left selected the choice is back to the pressed card, so undo is
            // offered again; selecting another card hides it.
            SetUndoButton(_clickedCards.Count == 1);
        }
        else
        {
            _clickedCards.Add(card);
            card.SetSelectedFrame(true);
            SetUndoButton(false);
            card.Transform.LocalScale = Scale(Constants.CLICKED_CARD_SCALE);
        }

        CheckMeldOrHide();
        if (_clickedCards.Count != 1)
        {
            _refs.HitCont?.HideAllHitButtons();
        }
    }

    /// <summary>Takes the pressed pile card: the top card alone, a deeper one with all cards above it.</summary>
    public void TakeThrown(bool turn)
    {
        if (!turn || ClickedCard is null)
        {
            return;
        }

        var p = _thrownCards.IndexOf(ClickedCard);
        if (p < 0)
        {
            return;
        }

        // Noted after the checks, so a refused press leaves no move behind.
        GameKeeper.Note(new TableMove(TableMoveKind.Take, ClickedCard.CardID));
        if (p == _thrownCards.Count - 1)
        {
            TookOnce = true;
            TakenCard = ClickedCard;
            _thrownCards.RemoveAt(p);
            ToHand(ClickedCard);
            _deckLight?.SetActive(false);
            _refs.DiscardPileCont?.ArrangeDiscardedCards();
        }
        else
        {
            _takenCards = [];
            TookCard = true;
            TookOnce = true;
            _refs.MoveCont!.Enabled = false;
            SetUndoButton(true);
            // Removing at p slides the next card into p, so the index stays put. With 7 cards and
            // p = 4, three passes take cards 4, 5 and 6 and stop at a count of 4.
            while (_thrownCards.Count > p)
            {
                var card = _thrownCards[p];
                _thrownCards.RemoveAt(p);
                _takenCards.Add(card);
                ToHand(card);
                card.SetDiscardHighlight(false);
                if (card == ClickedCard)
                {
                    // Must come after ToHand, which resets the scale to normal.
                    card.Transform.LocalScale = Scale(Constants.CLICKED_CARD_SCALE);
                    _clickedCards.Add(card);
                    card.SetSelectedFrame(true);
                }

                _deckLight?.SetActive(false);
            }

            _refs.DiscardHighlightCont?.DisableCards();
            _refs.DiscardPileCont?.ArrangeDiscardedCards();
            // Cards selected before the take count too: two of them and the pressed card already
            // reach three.
            if (_clickedCards.Count >= 3)
            {
                _refs.MeldCont?.CheckMeld();
            }
        }

        _refs.SoundCont?.PlayGameSound(SoundController.SoundClip.Take_Thrown);
        _refs.MoveCont!.RefreshUserPanel();
    }

    private void ToHand(Card card)
    {
        card.GameObject.Tag = "MyCard";
        card.Transform.LocalScale = Scale(Constants.NORMAL_CARD_SCALE);
        _hand.Add(card);
        _refs.HandCont!.ArrangeHand(-1);
        // The card was appended, so it gets the last slot: a tenth card has index 9.
        card.HandIndex = _hand.Count - 1;
        card.SetSortingOrder(card.HandIndex);
        card.Transform.SetParent(_main.HandObject.Transform);
    }

    /// <summary>Puts a deep take back on the pile in its old order.</summary>
    public void Undo()
    {
        GameKeeper.Note(TableMove.Undo);
        _refs.HitCont?.HideAllHitButtons();
        _refs.MoveCont!.Enabled = true;
        TookCard = false;
        TookOnce = false;
        // Walks the cards bottom first, so appending each one restores the pile's order, and its
        // new index becomes its sorting order.
        foreach (var card in _takenCards)
        {
            card.Transform.LocalScale = Scale(Constants.THROWN_CARD_SCALE);
            card.GameObject.Tag = "ThrownCard";
            _clickedCards.Remove(card);
            _thrownCards.Add(card);
            card.Transform.SetParent(_main.ThrownObject.Transform);
            card.SetSelectedFrame(false);
            card.SetSortingOrder(_thrownCards.Count - 1);
            card.SetColorFrame(false);
            _hand.Remove(card);
        }

        _refs.HandCont!.ArrangeHand(-1);
        SetUndoButton(false);
        _takenCards = [];
        _deckLight?.SetActive(true);
        _refs.DiscardHighlightCont?.SetAllHighlights();
        _refs.DiscardPileCont?.ArrangeDiscardedCards();
        _refs.MeldCont?.SetMeldButton(false);
        _refs.MoveCont.RefreshUserPanel();
    }

    /// <summary>A meld or hit used the deep-taken card: normal input resumes.</summary>
    public void UseTakenCard()
    {
        SetUndoButton(false);
        TookCard = false;
        _refs.MoveCont!.Enabled = true;
    }

    /// <summary>The card taken from deep in the pile that must be melded before anything else, or null.</summary>
    public Card? DeepTakenCard => TookCard && _takenCards.Count > 0 ? _takenCards[0] : null;

    public void SetUndoButton(bool cond) => _undoButton?.SetActive(cond);

    public bool IsUndoButtonShown => _undoButton?.ActiveSelf ?? false;

    private void CheckMeldOrHide()
    {
        // Dropping from three selected cards to two withdraws the meld button without a check.
        if (_clickedCards.Count >= 3)
        {
            _refs.MeldCont?.CheckMeld();
        }
        else
        {
            _refs.MeldCont?.SetMeldButton(false);
        }
    }

    private static Vector3 Scale(float s) => new(s, s, 1);
}
