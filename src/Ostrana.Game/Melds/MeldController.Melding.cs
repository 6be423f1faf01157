/*
 * Turns the checked selection into a meld on the table. OnMeldPressed records the move and enters
 * CheckJoker, which fixes a joker by itself when it has one candidate, hands over to the pop-up
 * when it has more, and ends in MeldCards. After a pop-up choice CheckOtherJoker lays the meld or
 * starts AskSecondJoker, which rechecks the selection and goes back into CheckJoker. The steps
 * share _clickedCards, the candidate list and the run and set flags, so CheckMeld must have run on
 * the current selection first.
 */
using System.Collections;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Routines;
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

// Laying the selection down as a meld, and what each joker in it stands for.
public sealed partial class MeldController
{
    public const string CHOOSE_ONE = "Choose the card for your meld group:";
    public const string CHOOSE_FIRST = "Choose the first card for your meld group:";
    public const string CHOOSE_SECOND = "Choose the second card for your meld group:";

    /// <summary>
    /// MeldCards uses this controller, the prefab and the melding area without a null check, so
    /// they must be set before a meld is laid; _meldTextAnimation may stay null.
    /// </summary>
    internal MeldingFieldController _meldingFieldCont = null!;
    internal Prefab meldPrefab = null!;
    internal GameObject _meldingArea = null!;
    internal GameObject? _meldTextAnimation;
    internal Sprite _transformedJokerRed = null!;
    internal Sprite _transformedJokerBlack = null!;

    /// <summary>How long the joker pop-up takes to close before it can ask again.</summary>
    internal float _wait = 0.25f;

    private References Refs => References.Inst!;

    /// <summary>The meld button.</summary>
    public void OnMeldPressed()
    {
        var ids = new int[_clickedCards.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = _clickedCards[i].CardID;
        }

        Array.Sort(ids);
        // Recorded before CheckJoker runs, while an unresolved joker still has its own id; the
        // sorted copy makes the note independent of the order of selection.
        GameKeeper.Note(new TableMove(TableMoveKind.Meld, Cards: ids));
        CheckJoker();
    }

    /// <summary>Resolves the selection's jokers, then lays the meld.</summary>
    public void CheckJoker()
    {
        var k = GetJokerCount(_clickedCards);
        while (k > 0)
        {
            if (_possibleJokerIds.Count > 1)
            {
                var choice = Refs.JokerSelectionPopUp;
                if (choice is not null)
                {
                    choice.Meld = true;
                    choice.PreparePopUp(_clickedCards, _possibleJokerIds, k);
                }

                return;
            }

            if (_possibleJokerIds.Count == 0)
            {
                return;
            }

            TransformJoker(_possibleJokerIds[0], _clickedCards);
            SortCards(_clickedCards);
            // k was counted before the change, so 1 means no joker is left, and the two or more
            // real cards beside it had already settled run or set. With another joker left,
            // CheckMeld must refill the candidates, since they depend on the identity just given.
            if (k == 1)
            {
                break;
            }

            CheckMeld();
            k = GetJokerCount(_clickedCards);
        }

        MeldCards();
    }

    /// <summary>The last joker in <paramref name="cards"/> becomes the card <paramref name="id"/> for the rest of the round.</summary>
    public void TransformJoker(int id, List<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        // Searched from the end because in a sorted selection the joker with the higher id comes
        // last, and the candidates of RankTwoJoker belong to that one. Without a joker nothing
        // changes.
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var joker = cards[i];
            if (joker.Symbol != Symbols.Joker)
            {
                continue;
            }

            // The face depends on the joker's own id, so it is chosen before SetIdentity replaces
            // that id.
            joker.SetCardFace(joker.CardID == CardIdentity.FIRST_JOKER_ID ? _transformedJokerRed : _transformedJokerBlack);
            joker.SetIdentity(id);
            joker.SetJokerMark(true);
            if (Refs.ThemeCont is { } theme)
            {
                joker.SetCardTheme(theme.GetCurrentCardDesign());
            }

            return;
        }
    }

    /// <summary>After a joker choice for a meld: lays it, or asks for the second joker once the pop-up has closed.</summary>
    public void CheckOtherJoker()
    {
        if (GetJokerCount(_clickedCards) == 0)
        {
            MeldCards();
            return;
        }

        Refs.JokerSelectionPopUp?.SetText(CHOOSE_SECOND);
        // Until the second question is up, pressing the button again would ask with stale candidates.
        SetMeldButton(false);
        StartRoutine(AskSecondJoker());
    }

    private IEnumerator AskSecondJoker()
    {
        yield return Wait.Seconds(_wait);
        var choice = Refs.JokerSelectionPopUp;
        if (GetJokerCount(_clickedCards) == 0 || _clickedCards.Count < 3)
        {
            // The selection changed meanwhile (an undo of the pile take): there is nothing left to ask about.
            choice?.HoldTable(false);
            yield break;
        }

        choice?.SetCloseButton(false);
        SortCards(_clickedCards);
        CheckMeld();
        choice?.HoldTable(false);
        // This need not ask again: with fives of ids 4 and 17 and two jokers, choosing 30 first
        // leaves 43 as the one candidate, and CheckJoker lays the meld directly.
        CheckJoker();
    }

    /// <summary>Lays the selection down as a new meld in the player's area.</summary>
    public void MeldCards()
    {
        var refs = Refs;
        var main = refs.MainCont!;
        var move = refs.MoveCont!;
        SortCards(_clickedCards);
        // Sorting puts the ace first, but an ace-high run must end with it: ids 0, 11, 12 become
        // 11, 12, 0. A set has one rank, so it does not match.
        if (_clickedCards.Count > 0 && _clickedCards[0].Symbol == Symbols.A && _clickedCards[^1].Symbol == Symbols.K)
        {
            var ace = _clickedCards[0];
            _clickedCards.RemoveAt(0);
            _clickedCards.Add(ace);
        }

        var middle = _clickedCards[_clickedCards.Count / 2].Transform.Position;
        var meld = meldPrefab.Instantiate(middle).GetComponent<MeldGroup>()!;
        move.OtherColliders(false);
        meld.MeldData.TypeOfMeld = _sameSuitMeldGroup ? MeldType.SameSuit : MeldType.SameSymbol;
        var doubleRow = _meldingFieldCont.DoubleMode;
        var scale = _meldingFieldCont.CardScale;
        while (_clickedCards.Count > 0)
        {
            var card = _clickedCards[0];
            // An ace that opens a run counts 1, while the ace of Q-K-A keeps its 15 and the run
            // scores 35. The value must be set before the points are summed below.
            if (card.Symbol == Symbols.A && meld.MeldData.TypeOfMeld == MeldType.SameSuit && meld.MeldData.MeldedCards.Count == 0)
            {
                card.Point = 1;
            }

            card.StopTweens();
            card.Transform.LocalScale = new Vector3(scale, scale, 1);
            card.GameObject.Tag = "MeldedCard";
            card.SetSortingLayer(SortingLayers.MeldArea);
            main.Hand.Remove(card);
            card.Transform.SetParent(meld.groupParent.Transform);
            card.SetSelectedFrame(false);
            card.SetColorFrame(false);
            if (main.CardPos.Count > 0)
            {
                main.CardPos.RemoveAt(main.CardPos.Count - 1);
            }

            meld.MeldData.MeldedCards.Add(card);
            card.MeldGroup = meld;
            _clickedCards.RemoveAt(0);
        }

        refs.HandCont?.ArrangeHand(-1);
        _meldingFieldCont.UserMeldGroups.Add(meld);
        refs.HitCont!.AllMelds.Add(meld);
        meld.MeldArea = _meldingFieldCont;
        _meldingFieldCont.ArrangePositions();

        var cards = meld.MeldData.MeldedCards;
        var n = cards.Count;
        var step = doubleRow ? Constants.DOUBLE_ROW_VISIBLE_CARD_SCALE : Constants.SINGLE_ROW_VISIBLE_CARD_SCALE;
        var centre = cards[n / 2].Transform.Position;
        var points = 0;
        for (var i = 0; i < n; i++)
        {
            cards[i].SetCollider(true);
            cards[i].SetSortingOrder(i);
            if (i != n / 2)
            {
                // The middle card stays where the area put it and the others are placed from it:
                // four cards lie at -2, -1, 0 and 1 steps.
                cards[i].Transform.Position = centre with { X = centre.X + ((i - (n / 2)) * step) };
            }

            cards[i].EnableHighlight(Highlight.green);
            points += cards[i].Point;
        }

        meld.Transform.SetParent(_meldingArea.Transform);
        SetMeldButton(false);
        // Switched off first, so that switching on is a real change even when the text is still
        // active from an earlier meld.
        _meldTextAnimation?.SetActive(false);
        _meldTextAnimation?.SetActive(true);
        move.OtherColliders(true);
        move.Enabled = true;
        refs.TakeThrownCont?.UseTakenCard();
        refs.HitCont.HasMelded = true;
        SessionDataContainer.Inst?.ScoreData.Update(false, points);
        // Checked after the score update, so the points of a meld that empties the hand are passed
        // on before InvokeEnd runs.
        if (main.Hand.Count > 0)
        {
            refs.SoundCont?.PlayGameSound(SoundController.SoundClip.Meld);
            refs.HandCont?.ArrangeColorFrames();
        }
        else
        {
            main.InvokeEnd();
        }

        if (move.Drawn || (refs.TakeThrownCont?.TookOnce ?? false))
        {
            refs.DiscardHighlightCont?.DisableCards();
        }
        else
        {
            refs.DiscardHighlightCont?.SetAllHighlights();
        }

        move.RefreshUserPanel();
    }
}
