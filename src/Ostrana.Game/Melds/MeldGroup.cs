/*
 * Holds one meld on the table and lets it grow by a card at a time. UpdatePossibleIds works out
 * what a joker could become here, and OnHitPressed uses that list to fix the joker or to ask the
 * player. HitCard then moves the card from the hand into the meld and starts its flight, and
 * Recentre spaces the row when the flight ends. Neither hit method does anything unless ExistHit
 * is set.
 */
using Ostrana.Engine.Tweens;
using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>One meld on the table: its cards, its hit button and the area that lays it out.</summary>
public sealed class MeldGroup : Component
{
    private const float HIT_MOVE_TIME = 0.2f;

    public MeldClass MeldData = new();
    public GameObject HitButton = null!;
    public GameObject groupParent = null!;
    public bool ExistHit;
    /// <summary>
    /// True puts the next card after the last one, false before the first. OnHitPressed works it
    /// out for a joker only; for a natural card it must be right beforehand.
    /// </summary>
    public bool Last = true;
    public MeldingFieldController MeldArea = null!;
    private List<int> _possibleJokerIds = [];

    public IReadOnlyList<int> PossibleJokerIds => _possibleJokerIds;

    private List<Card> Cards => MeldData.MeldedCards;

    /// <summary>The player pressed this meld with one card selected.</summary>
    public void OnHitPressed(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!ExistHit)
        {
            return;
        }

        var refs = References.Inst!;
        refs.HitCont!.HitGroup = this;
        if (card.Symbol == Symbols.Joker)
        {
            var choice = refs.JokerSelectionPopUp;
            if (choice is not null)
            {
                choice.Meld = false;
            }

            if (_possibleJokerIds.Count > 1)
            {
                choice?.PreparePopUp(Cards, _possibleJokerIds, 1);
                return;
            }

            if (_possibleJokerIds.Count == 0)
            {
                return;
            }

            var id = _possibleJokerIds[0];
            refs.MeldCont!.TransformJoker(id, refs.MoveCont!.ClickedCards);
            // A set grows at the back; a run grows at the front only when the joker's id is one
            // below the first card's. On ids 4, 5, 6 a joker standing for 3 goes in front and one
            // standing for 7 behind.
            Last = MeldData.TypeOfMeld == MeldType.SameSymbol || Cards[0].CardID != id + 1;
        }

        HitCard(card);
    }

    /// <summary>Lays <paramref name="card"/> on this meld, after its last card or before its first.</summary>
    public void HitCard(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!ExistHit)
        {
            return;
        }

        var refs = References.Inst!;
        var main = refs.MainCont!;
        var s = MeldArea.CardStep;
        refs.HitCont!.HideAllHitButtons();
        refs.MoveCont!.OtherColliders(false);
        var scale = MeldArea.CardScale;
        card.Transform.LocalScale = new Vector3(scale, scale, 1);
        card.SetSelectedFrame(false);
        card.SetColorFrame(false);
        card.GameObject.Tag = "MeldedCard";
        card.SetSortingLayer(SortingLayers.MeldArea);
        main.Hand.Remove(card);
        card.Transform.SetParent(groupParent.Transform);
        if (main.CardPos.Count > 0)
        {
            main.CardPos.RemoveAt(main.CardPos.Count - 1);
        }

        card.MeldGroup = this;
        var clicked = refs.MoveCont.ClickedCards;
        if (clicked.Count > 0)
        {
            clicked.RemoveAt(0);
        }

        // A card still flying in from the previous hit would pass its half-way place on to this one.
        for (var i = 0; i < Cards.Count; i++)
        {
            Cards[i].StopTweens(complete: true);
        }

        // The flight is in the meld's own space: a meld still gliding to its place carries the card along.
        card.StopTweens();
        if (Last)
        {
            // Read before Add, after which Cards[^1] would be the new card itself.
            var last = Cards[^1].Transform.LocalPosition;
            Cards.Add(card);
            card.Transform.TweenLocalMove(last with { X = last.X + s }, HIT_MOVE_TIME).OnComplete(Recentre);
        }
        else
        {
            // An ace in front of a run counts 1, while one laid behind the king keeps its value.
            // This has to precede the score update below.
            if (card.Symbol == Symbols.A && MeldData.TypeOfMeld == MeldType.SameSuit)
            {
                card.Point = 1;
            }

            var first = Cards[0].Transform.LocalPosition;
            Cards.Insert(0, card);
            card.Transform.TweenLocalMove(first with { X = first.X - s }, HIT_MOVE_TIME).OnComplete(Recentre);
        }

        refs.HandCont?.ArrangeHand(-1);
        for (var i = 0; i < Cards.Count; i++)
        {
            Cards[i].SetCollider(true);
            Cards[i].SetSortingOrder(i);
        }

        refs.MoveCont.OtherColliders(true);
        refs.TakeThrownCont?.UseTakenCard();
        refs.CanvCont?.SetDiscardButton(false);
        SessionDataContainer.Inst?.ScoreData.Update(false, card.Point);
        card.EnableHighlight(Highlight.green);
        refs.CanvCont?.PlayHitAnimation();
        refs.MoveCont.RefreshUserPanel();
    }

    /// <summary>Spaces the meld's cards evenly about its centre, then lets the area re-arrange.</summary>
    public void Recentre()
    {
        var s = MeldArea.CardStep;
        var n = Cards.Count;
        for (var i = 0; i < n; i++)
        {
            var t = Cards[i].Transform;
            // Integer division puts card n / 2 at 0: four cards go to -2s, -s, 0 and s, five to
            // -2s through 2s.
            t.TweenLocalMove(t.LocalPosition with { X = s * (i - (n / 2)) }, HIT_MOVE_TIME);
        }

        MeldArea.ArrangePositions();
    }

    /// <summary>The ids a joker laid on this meld could become.</summary>
    public void UpdatePossibleIds()
    {
        // A new list, not a cleared one, so a list already handed to the pop-up keeps its ids. An
        // empty meld has no candidates.
        _possibleJokerIds = [];
        if (Cards.Count == 0)
        {
            return;
        }

        if (MeldData.TypeOfMeld == MeldType.SameSymbol)
        {
            // Ids of one rank lie 13 apart: a five with id 4 gives 4, 17, 30 and 43, and
            // AddCandidate drops those already in the meld.
            var rank = Cards[0].CardID % 13;
            for (var suit = 0; suit < 4; suit++)
            {
                AddCandidate(rank + (13 * suit));
            }

            return;
        }

        var last = Cards[^1];
        // The ace that follows a king has the id 12 below it: 25 gives 13. An ace at either end
        // closes that end.
        if (last.Symbol == Symbols.K)
        {
            AddCandidate(last.CardID - 12);
        }
        else if (last.Symbol != Symbols.A)
        {
            AddCandidate(last.CardID + 1);
        }

        var first = Cards[0];
        if (first.Symbol != Symbols.A)
        {
            AddCandidate(first.CardID - 1);
        }
    }

    public int GetPossibilityCount() => _possibleJokerIds.Count;

    private void AddCandidate(int id)
    {
        // Both ends can give the same id: a run from 2 to K with ids 1 to 12 yields the ace, 0,
        // twice.
        if (_possibleJokerIds.Contains(id))
        {
            return;
        }

        foreach (var card in Cards)
        {
            if (card.CardID == id)
            {
                return;
            }
        }

        _possibleJokerIds.Add(id);
    }
}
