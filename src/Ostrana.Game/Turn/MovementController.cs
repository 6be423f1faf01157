using Ostrana.Engine.Input;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// The player's pointer input on cards: picking, dragging along the hand, selecting for melds and
/// hits, drawing from the deck and discarding by drop or by the button.
/// </summary>
public sealed class MovementController : Component
{
    public const float HAND_BAND = 1.8f;
    private const float RETURN_TO_SLOT_TIME = 0.2f;
    private const float RETURN_TO_DECK_TIME = 0.5f;
    private const float DRAWN_TO_SLOT_TIME = 0.5f;
    private const int DRAGGED_ORDER = 100;

    public readonly List<Card> ClickedCards = [];
    public bool Drawn;
    internal GameObject _handObject = null!;
    internal Camera _cam = null!;
    internal GameObject? _deckLight;
    internal GameObject? _throwLight;
    internal BoxCollider2D _cardThrowingArea = null!;
    internal InGamePanel? _userPanel;
    private BoxCollider2D? _hitObject;
    private Card? _hitCard;
    private Vector3 _hitPoint;
    private Vector3 _formerPos;
    private Vector3 _formerInputPos;
    private float hOffset;
    private float vOffset;
    private bool _cardMoving;
    private Vector2 _inputPosition2D;
    private int _pickedIndex;
    private float xDiff;
    private float yDiff;
    private MainController _main = null!;
    private References _refs = null!;
    private readonly Action _collidersOn;

    // The cards are pickable again when a moved card has arrived: on a timer, not on the move's own end,
    // which the next re-layout of the hand may kill before it comes.
    public MovementController() => _collidersOn = () => OtherColliders(true);

    /// <summary>The card the pointer holds, or null.</summary>
    public Card? HeldCard => _hitCard;

    private List<Card> _hand => _main.Hand;
    private List<Card> _drawDeck => _main.DrawDeck;
    private List<Card> _thrownCards => _main.ThrownCards;
    private List<Vector3> _cardPos => _main.CardPos;
    private TakeThrownController? TakeThrown => _refs.TakeThrownCont;
    private bool TookOnce => TakeThrown?.TookOnce ?? false;
    private Card? TakenCard => TakeThrown?.TakenCard;
    private bool HasDrawnOrTaken => Drawn || TookOnce;

    protected override void Start()
    {
        _refs = References.Inst!;
        _main = _refs.MainCont!;
    }

    protected override void Update()
    {
        if (_main.Turn)
        {
            if (!HasDrawnOrTaken)
            {
                _deckLight?.SetActive(true);
            }
            else
            {
                _throwLight?.SetActive(true);
            }
        }

        CheckMobileMovement();
        if (_hitCard is not null && _hitCard != TakenCard)
        {
            xDiff = MathF.Abs(_inputPosition2D.X - _formerInputPos.X);
            yDiff = MathF.Abs(_inputPosition2D.Y - _formerInputPos.Y);
            if (!_cardMoving && (xDiff > Constants.MOVEMENT_THRESHOLD || yDiff > Constants.MOVEMENT_THRESHOLD))
            {
                _cardMoving = true;
                if (IsDeckCard(_hitCard) && !HasDrawnOrTaken)
                {
                    _hitCard.SetSortingOrder(DRAGGED_ORDER);
                }

                _hitCard.SetSelectedFrame(false);
            }
        }

        if (!_cardMoving || _hitCard is null || !(IsHandCard(_hitCard) || IsDeckCard(_hitCard)))
        {
            return;
        }

        Drag(_hitCard);
    }

    private void Drag(Card card)
    {
        var isHandCard = IsHandCard(card);
        if (!isHandCard && !(_main.Turn && !HasDrawnOrTaken))
        {
            return;
        }

        card.Transform.Position = new Vector3(_inputPosition2D.X - hOffset, _inputPosition2D.Y - vOffset, _cardThrowingArea.Transform.Position.Z);
        card.Transform.LocalScale = new Vector3(Constants.CLICKED_CARD_SCALE, Constants.CLICKED_CARD_SCALE, 1);
        if (!isHandCard)
        {
            return;
        }

        if (IsInHandBand(card))
        {
            var i = FindClosestIndex();
            var at = _hand.IndexOf(card);
            if (at >= 0 && at != i)
            {
                _hand.RemoveAt(at);
            }

            if (!_hand.Contains(card))
            {
                _refs.HandCont!.InsertToHand(card, i);
                RefreshPanel();
            }
        }
        else if (_hand.Contains(card))
        {
            CardOut();
        }
    }

    /// <summary>Reads the pointer: a press picks, a release lets go.</summary>
    public void CheckMobileMovement()
    {
        if (PointerInput.Held || PointerInput.Down || PointerInput.Up)
        {
            var world = _cam.ScreenToWorld(PointerInput.Position);
            _inputPosition2D = new Vector2(world.X, world.Y);
        }

        if (PointerInput.Down)
        {
            CheckInitialInput();
        }
        else if (PointerInput.Up)
        {
            CardReleased();
        }
    }

    /// <summary>A press: picks the top-most hand or deck card under the pointer.</summary>
    public void CheckInitialInput()
    {
        _hitCard = null;
        // A press on the overlay (a button, a panel) is not a press on the table.
        _hitObject = UiEvents.IsPointerCaptured ? null : Physics2D.OverlapPoint(_inputPosition2D);
        if (_main.OpenPopUp || _hitObject is null)
        {
            return;
        }

        var tag = _hitObject.GameObject.Tag;
        if (tag is "MeldedCard" or "HitButton")
        {
            HitSelectedOn(tag == "MeldedCard" ? _hitObject.GetComponent<Card>()?.MeldGroup : _hitObject.GameObject.GetComponentInParent<MeldGroup>());
            return;
        }

        if (tag is "MyCard" or "DeckCard" && _hitObject.GetComponent<Card>() is { } card)
        {
            Pick(card);
        }
    }

    private void Pick(Card card)
    {
        // A card still gliding to its slot would be pulled back there under the pointer.
        card.StopTweens(complete: true);
        _hitCard = card;
        _pickedIndex = card.HandIndex;
        _formerPos = card.Transform.Position;
        _hitPoint = new Vector3(_inputPosition2D, 0);
        _formerInputPos = _hitPoint;
        hOffset = _hitPoint.X - _formerPos.X;
        vOffset = _hitPoint.Y - _formerPos.Y;
    }

    /// <summary>A press and release on a hand or deck card without moving: selects, deselects or draws, as a tap does.</summary>
    public void Tap(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!Enabled || _main.OpenPopUp || _hitCard is not null || !(IsHandCard(card) || IsDeckCard(card)))
        {
            return;
        }

        _inputPosition2D = new Vector2(card.Transform.Position.X, card.Transform.Position.Y);
        Pick(card);
        CardReleased();
    }

    /// <summary>Moves a hand card to another slot, as dragging it along the row does.</summary>
    public void MoveInHand(Card card, int index)
    {
        ArgumentNullException.ThrowIfNull(card);
        var at = _hand.IndexOf(card);
        if (!Enabled || _hitCard is not null || at < 0 || index < 0 || index >= _hand.Count || index == at)
        {
            return;
        }

        GameKeeper.NoteMove(card.CardID, at, index);
        _hand.RemoveAt(at);
        _refs.HandCont!.InsertToHand(card, index);
        card.SetSortingOrder(card.HandIndex);
        card.Transform.TweenMove(_cardPos[card.HandIndex], RETURN_TO_SLOT_TIME);
        _refs.HandCont.ArrangeColorFrames();
        RefreshPanel();
    }

    /// <summary>Lays the one selected card on a meld, as a press on the meld or its "+" does.</summary>
    public void HitSelectedOn(MeldGroup? group)
    {
        if (_main.Turn && ClickedCards.Count == 1 && !_main.OpenPopUp)
        {
            PressMeld(group);
        }
    }

    private void PressMeld(MeldGroup? group)
    {
        if (group is null)
        {
            return;
        }

        GameKeeper.Note(new TableMove(TableMoveKind.Hit, ClickedCards[0].CardID, _refs.HitCont?.AllMelds.IndexOf(group) ?? -1));
        group.OnHitPressed(ClickedCards[0]);
        if (_hand.Count > 0)
        {
            _refs.SoundCont?.PlayGameSound(SoundController.SoundClip.Hit);
            _refs.HandCont?.ArrangeColorFrames();
        }
        else
        {
            _main.InvokeEnd();
        }

        if (!HasDrawnOrTaken)
        {
            _refs.DiscardHighlightCont?.SetAllHighlights();
        }
        else
        {
            _refs.DiscardHighlightCont?.DisableCards();
        }
    }

    /// <summary>A release: drop, tap or draw, by what was picked.</summary>
    public void CardReleased()
    {
        var card = _hitCard;
        if (card is not null)
        {
            if (IsHandCard(card))
            {
                ReleaseHandCard(card);
            }
            else if (IsDeckCard(card) && _main.Turn)
            {
                ReleaseDeckCard(card);
            }
        }

        _cardMoving = false;
        _hitCard = null;
        RefreshPanel();
    }

    private void ReleaseHandCard(Card card)
    {
        if (_cardMoving || card.Transform.Parent is null)
        {
            DropHandCard(card);
        }
        else if (ClickedCards.Contains(card))
        {
            PutOnSlot(card, Constants.NORMAL_CARD_SCALE);
            card.SetSelectedFrame(false);
            ClickedCards.Remove(card);
            SelectionUpdate();
        }
        else
        {
            PutOnSlot(card, Constants.CLICKED_CARD_SCALE);
            ClickedCards.Add(card);
            card.SetSelectedFrame(true);
            SelectionUpdate();
        }

        if (!_main.Turn || !HasDrawnOrTaken)
        {
            ClearClickedCards();
        }

        _refs.HandCont?.ArrangeColorFrames();
    }

    private void DropHandCard(Card card)
    {
        if (ClickedCards.Remove(card))
        {
            HideHitButtons();
            _refs.CanvCont?.SetDiscardButton(false);
            SetMeldButton(false);
            if (ClickedCards.Count == 1)
            {
                _refs.HitCont?.CheckHits(ClickedCards[0]);
                _refs.CanvCont?.SetDiscardButton(CanDiscard(ClickedCards[0]));
            }
            else if (ClickedCards.Count >= 3)
            {
                CheckMeld();
            }
        }

        card.Transform.LocalScale = NormalScale;
        card.SetSelectedFrame(false);
        OtherColliders(false);
        if (OverlapsThrowingArea(card) && _main.Turn && HasDrawnOrTaken)
        {
            DiscardByDrop(card);
            return;
        }

        // Out of the row is out of the hand list, wherever the card was let go.
        if (!_hand.Contains(card))
        {
            _refs.HandCont!.InsertToHand(card, card.HandIndex);
            card.SetSortingOrder(card.HandIndex);
        }

        if (card.HandIndex != _pickedIndex)
        {
            GameKeeper.NoteMove(card.CardID, _pickedIndex, card.HandIndex);
        }

        card.Transform.TweenMove(_cardPos[card.HandIndex], RETURN_TO_SLOT_TIME);
        Invoke(_collidersOn, RETURN_TO_SLOT_TIME);
    }

    private void ReleaseDeckCard(Card card)
    {
        if (!_cardMoving && !HasDrawnOrTaken)
        {
            Draw(card);
            return;
        }

        OtherColliders(false);
        if (_cardMoving && IsInHandBand(card) && !HasDrawnOrTaken)
        {
            Draw(card);
            return;
        }

        card.SetSortingOrder(_drawDeck.Count - 1);
        card.Transform.LocalScale = new Vector3(Constants.DECK_CARD_SCALE, Constants.DECK_CARD_SCALE, 1);
        card.Transform.TweenMove(_formerPos, RETURN_TO_DECK_TIME);
        Invoke(_collidersOn, RETURN_TO_DECK_TIME);
    }

    private void Draw(Card card)
    {
        card.Transform.LocalScale = NormalScale;
        DrawCard();
        _refs.HandCont?.ArrangeColorFrames();
    }

    private void PutOnSlot(Card card, float scale)
    {
        if (card.HandIndex >= 0 && card.HandIndex < _cardPos.Count)
        {
            card.StopTweens();
            card.Transform.Position = _cardPos[card.HandIndex];
        }

        card.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>After a change of the selection: the meld check, and the discard button for one card.</summary>
    private void SelectionUpdate()
    {
        if (ClickedCards.Count == 1)
        {
            _refs.HitCont?.CheckHits(ClickedCards[0]);
        }
        else if (ClickedCards.Count >= 3)
        {
            CheckMeld();
        }
        else
        {
            SetMeldButton(false);
        }

        if (ClickedCards.Count != 1)
        {
            HideHitButtons();
        }

        _refs.CanvCont?.SetDiscardButton(ClickedCards.Count == 1 && CanDiscard(ClickedCards[0]));
    }

    // The card just taken from the top of the pile may not go straight back, unless it is the
    // last card in the hand: otherwise a player who melded everything else could never end the turn.
    private bool CanDiscard(Card card) => HasDrawnOrTaken && (card != TakenCard || _hand.Count == 1);

    /// <summary>The index of the hand slot nearest the picked card in x; the lower index on a tie.</summary>
    public int FindClosestIndex()
    {
        if (_cardPos.Count == 0 || _hitCard is null)
        {
            return 0;
        }

        var x = _hitCard.Transform.Position.X;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _cardPos.Count && i < Math.Max(_hand.Count, 1); i++)
        {
            var d = MathF.Abs(_cardPos[i].X - x);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }

        return best;
    }

    public static float GetPosY(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.Transform.Position.Y;
    }

    /// <summary>Lets go of a card dragged out of the row, back into the hand: the round is being scored, and every held card counts.</summary>
    public void ReturnHeldCard()
    {
        var card = _hitCard;
        _hitCard = null;
        _cardMoving = false;
        if (card is null || !IsHandCard(card) || _hand.Contains(card))
        {
            return;
        }

        _refs.HandCont!.InsertToHand(card, card.HandIndex);
        card.Transform.LocalScale = NormalScale;
        card.SetSelectedFrame(false);
        card.Transform.TweenMove(_cardPos[card.HandIndex], RETURN_TO_SLOT_TIME);
    }

    /// <summary>Takes the dragged card out of the hand; it keeps its old index for the way back.</summary>
    public void CardOut()
    {
        var card = _hitCard;
        if (card is null || card.HandIndex < 0 || card.HandIndex >= _hand.Count || _hand[card.HandIndex] != card)
        {
            return;
        }

        card.SetSortingOrder(DRAGGED_ORDER);
        var index = card.HandIndex;
        _hand.Remove(card);
        _refs.HandCont!.ArrangeHand(-1);
        card.HandIndex = index;
        card.SetColorFrame(false);
        card.Transform.SetParent(null);
        RefreshPanel();
    }

    /// <summary>Switches hit-testing of every hand card and every draw-deck card on or off.</summary>
    public void OtherColliders(bool cond)
    {
        var main = _main ?? References.Inst?.MainCont;
        if (main is null)
        {
            return;
        }

        foreach (var card in main.Hand)
        {
            card.SetCollider(cond);
        }

        foreach (var card in main.DrawDeck)
        {
            card.SetCollider(cond);
        }
    }

    /// <summary>Empties the selection: cards back to hand size, frames off.</summary>
    public void ClearClickedCards()
    {
        foreach (var card in ClickedCards)
        {
            card.Transform.LocalScale = NormalScale;
            card.SetSelectedFrame(false);
        }

        ClickedCards.Clear();
        HideHitButtons();
        SetMeldButton(false);
        _refs.CanvCont?.SetDiscardButton(false);
    }

    /// <summary>The top deck card goes to the hand.</summary>
    public void DrawCard()
    {
        GameKeeper.Note(TableMove.Draw);
        _deckLight?.SetActive(false);
        Drawn = true;
        var card = _drawDeck[0];
        _drawDeck.RemoveAt(0);
        if (_drawDeck.Count > 1)
        {
            _drawDeck[1].GameObject.SetActive(true);
        }

        card.GameObject.Tag = "MyCard";
        // Stop what was moving the card before it turns over, so the turn itself is kept.
        card.StopTweens();
        card.FlipCard();
        _refs.SoundCont?.PlayGameSound(SoundController.SoundClip.Card_Draw);
        _hand.Add(card);
        var last = _hand.Count - 1;
        _refs.HandCont!.ArrangeHand(last);
        card.HandIndex = last;
        card.SetSortingOrder(last);
        card.Transform.SetParent(_main.HandObject.Transform);
        card.Transform.TweenMove(_cardPos[last], DRAWN_TO_SLOT_TIME);
        Invoke(_collidersOn, DRAWN_TO_SLOT_TIME);
        _main.SetDeckCounter();
        _refs.DiscardHighlightCont?.DisableCards();
        RefreshPanel();
    }

    /// <summary>The discard button: the one selected card goes to the pile and the turn ends.</summary>
    public void OnClickDiscardButton()
    {
        if (ClickedCards.Count != 1 || !_main.Turn || !CanDiscard(ClickedCards[0]))
        {
            return;
        }

        var card = ClickedCards[0];
        GameKeeper.Note(new TableMove(TableMoveKind.Discard, card.CardID));
        HideHitButtons();
        if (TakeThrown is { } take)
        {
            take.TakenCard = null;
        }

        _throwLight?.SetActive(false);
        _refs.CanvCont?.SetDiscardButton(false);
        OtherColliders(false);
        _hand.Remove(card);
        _refs.HandCont!.ArrangeHand(-1);
        card.Transform.LocalScale = ThrownScale;
        _thrownCards.Add(card);
        card.Transform.SetParent(_main.ThrownObject.Transform);
        OtherColliders(true);
        card.GameObject.Tag = "ThrownCard";
        card.SetSelectedFrame(false);
        _hitCard = null;
        EndTurn();
        card.SetCollider(true);
        card.SetColorFrame(false);
        ClickedCards.Remove(card);
        SetMeldButton(false);
        _refs.DiscardPileCont?.ArrangeDiscardedCards();
        FinishDiscard();
    }

    private void DiscardByDrop(Card card)
    {
        GameKeeper.Note(new TableMove(TableMoveKind.Discard, card.CardID));
        if (TakeThrown is { } take)
        {
            take.TakenCard = null;
        }

        _throwLight?.SetActive(false);
        card.Transform.LocalScale = ThrownScale;
        _thrownCards.Add(card);
        card.Transform.SetParent(_main.ThrownObject.Transform);
        OtherColliders(true);
        ClearClickedCards();
        card.GameObject.Tag = "ThrownCard";
        card.SetColorFrame(false);
        EndTurn();
        _refs.CanvCont?.SetDiscardButton(false);
        _refs.DiscardPileCont?.ArrangeDiscardedCards();
        FinishDiscard();
    }

    private void EndTurn()
    {
        _main.Turn = false;
        if (TakeThrown is { } take)
        {
            take.TookOnce = false;
        }

        Drawn = false;
    }

    private void FinishDiscard()
    {
        if (_hand.Count == 0 || _drawDeck.Count == 0)
        {
            _main.InvokeEnd();
            return;
        }

        _refs.SoundCont?.PlayGameSound(SoundController.SoundClip.Discard);
        _refs.DiscardHighlightCont?.DisableCards();
        RefreshPanel();
        _refs.BotCont?.Play();
    }

    private void CheckMeld() => _refs.MeldCont?.CheckMeld();

    private void SetMeldButton(bool cond) => _refs.MeldCont?.SetMeldButton(cond);

    private void HideHitButtons() => _refs.HitCont?.HideAllHitButtons();

    private void RefreshPanel() => RefreshUserPanel();

    /// <summary>Refreshes the player's panel: round points and cards in hand.</summary>
    public void RefreshUserPanel() => _userPanel?.UpdatePanel();

    private bool IsInHandBand(Card card) => MathF.Abs(card.Transform.Position.Y - _handObject.Transform.Position.Y) < HAND_BAND;

    private bool OverlapsThrowingArea(Card card)
    {
        var collider = card.GetComponent<BoxCollider2D>();
        return collider is not null && Overlap(collider, _cardThrowingArea);
    }

    private static bool Overlap(BoxCollider2D a, BoxCollider2D b)
    {
        var (ac, ah) = a.WorldBox();
        var (bc, bh) = b.WorldBox();
        return MathF.Abs(ac.X - bc.X) <= ah.X + bh.X && MathF.Abs(ac.Y - bc.Y) <= ah.Y + bh.Y;
    }

    private static bool IsHandCard(Card card) => card.GameObject.Tag == "MyCard";

    private static bool IsDeckCard(Card card) => card.GameObject.Tag == "DeckCard";

    private static Vector3 NormalScale => new(Constants.NORMAL_CARD_SCALE, Constants.NORMAL_CARD_SCALE, 1);

    private static Vector3 ThrownScale => new(Constants.THROWN_CARD_SCALE, Constants.THROWN_CARD_SCALE, 1);
}
