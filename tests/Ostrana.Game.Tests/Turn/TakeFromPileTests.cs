/*
 * Sets up small hands and piles by card name and checks taking from the discard pile. Taking the
 * top card adds it to the hand but bars discarding it alone while other cards remain. Taking a
 * deeper card brings those above it and puts the table in a special state, in which normal input
 * is off until the pressed card is melded or the take is undone. TookCard marks that state, while
 * TookOnce lasts until the turn ends or the take is undone.
 */
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Turn;

public class TakeFromPileTests : IDisposable
{
    private readonly ScriptedTable _t = new();

    public void Dispose() => _t.Dispose();

    private MainController Main => _t.Main;

    /// <summary>
    /// Looks only in the pile, so fetch a card before taking it; afterwards Single would throw.
    /// </summary>
    private Card Pile(string name) => Main.ThrownCards.Single(c => c.CardID == CardNotation.Id(name));

    private void TakeAt(Card card)
    {
        _t.Tap(card);
        _t.Settle();
    }

    /// <summary>
    /// The highlight marks cards that cannot be taken, so an active one reads "-" and an inactive
    /// one "T".
    /// </summary>
    private static string Marks(IEnumerable<Card> pile) => string.Join(' ', pile.Select(c => c.DiscardHighlight.ActiveSelf ? "-" : "T"));

    /// <summary>
    /// For example, hand "4C" with pile "5C 6C 2H" gives "T - T": 5C brings 6C for the run 4C 5C
    /// 6C, but 6C brings only 2H and makes no meld.
    /// </summary>
    [Theory]
    [MemberData(nameof(PileTakeCases.All), MemberType = typeof(PileTakeCases))]
    public void A_deeper_pile_card_is_takeable_when_it_could_make_a_meld_with_what_the_player_would_hold(string hand, string pile, string marks)
    {
        _t.SetHand(hand);
        _t.SetPile(pile);

        Assert.Equal(marks, Marks(Main.ThrownCards));
    }

    [Fact]
    public void The_top_card_goes_into_the_hand_and_cannot_be_dragged_or_discarded_alone()
    {
        _t.SetHand("3D 5C 9H");
        _t.SetPile("2H 9S");
        var top = Pile("9S");
        TakeAt(top);

        Assert.True(_t.Take.TookOnce);
        Assert.Same(top, _t.Take.TakenCard);
        Assert.Same(top, Main.Hand[^1]);
        Assert.Equal("MyCard", top.GameObject.Tag);
        Assert.Equal(Constants.NORMAL_CARD_SCALE, top.Transform.LocalScale.X, 4);
        Assert.Equal(["2H"], Main.ThrownCards.Select(c => CardNotation.Name(c.CardID)));
        Assert.Contains("Take_Thrown", _t.PlayedSounds);
        // A top card owes no meld, so normal input stays on.
        Assert.False(_t.Take.TookCard);
        Assert.True(_t.Move.Enabled);

        // The drop on the discard area is refused and the card goes back to its slot.
        _t.Host.DragWorld(top.Transform.Position, new Vector3(20, 9, 0), steps: 10);
        _t.Settle();
        Assert.Contains(top, Main.Hand);
        Assert.True(Vector3.Distance(Main.CardPos[top.HandIndex], top.Transform.Position) < 1e-3f);
        Assert.True(Main.Turn);
        Assert.Equal([top], _t.Move.ClickedCards);
        Assert.False(_t.DiscardButtonShown);

        // The button is hidden, but its handler must refuse the card by itself too.
        _t.Move.OnClickDiscardButton();
        Assert.Contains(top, Main.Hand);
        Assert.True(Main.Turn);

        // Deselects the taken card; any other card, here 3D, may be discarded.
        _t.Tap(top);
        _t.Tap(_t.Held("3D"));
        Assert.True(_t.DiscardButtonShown);
    }

    [Fact]
    public void No_second_take_in_a_turn()
    {
        _t.SetHand("3D 5C 9H");
        _t.SetPile("2H 7S 9S");
        TakeAt(Pile("9S"));
        // After the first take 7S is on top, yet the tap must do nothing: 2 cards stay in the pile
        // and 4 in the hand.
        TakeAt(Pile("7S"));

        Assert.Equal(2, Main.ThrownCards.Count);
        Assert.Equal(4, Main.Hand.Count);
    }

    [Fact]
    public void No_take_after_drawing()
    {
        // 9H would complete 7H 8H 9H, so only the draw can be what forbids taking it.
        _t.SetHand("7H 8H 5C");
        _t.SetPile("9H 2S");
        _t.Draw();

        TakeAt(Pile("2S"));
        TakeAt(Pile("9H"));

        Assert.Equal(2, Main.ThrownCards.Count);
        Assert.Equal(4, Main.Hand.Count);
        Assert.False(_t.Take.TookOnce);
        // Drawing marks the whole pile as not takeable, the top card included.
        Assert.All(Main.ThrownCards, c => Assert.True(c.DiscardHighlight.ActiveSelf));
    }

    [Fact]
    public void A_deep_take_takes_every_card_above_and_undo_puts_them_back_in_order()
    {
        _t.SetHand("7H 8H 3D 5C");
        _t.SetPile("2S 9H 4D KC");
        var pileBefore = Main.ThrownCards.ToList();
        var handBefore = Main.Hand.ToList();
        var pressed = Pile("9H");
        // 9H brings 4D and KC, leaving 2S; the three join the hand's end in pile order.
        TakeAt(pressed);

        Assert.True(_t.Take.TookCard);
        Assert.True(_t.Take.TookOnce);
        Assert.False(_t.Move.Enabled);
        Assert.True(_t.Take.IsUndoButtonShown);
        Assert.Equal(["2S"], Main.ThrownCards.Select(c => CardNotation.Name(c.CardID)));
        Assert.Equal("7H 8H 3D 5C 9H 4D KC", ScriptedTable.Names(Main.Hand));
        Assert.Equal([pressed], _t.Move.ClickedCards);
        Assert.True(pressed.SelectedFrame.ActiveSelf);
        Assert.Equal(Constants.CLICKED_CARD_SCALE, pressed.Transform.LocalScale.X, 4);
        Assert.False(Main._deckLight!.ActiveSelf);
        Assert.True(Main.ThrownCards[0].DiscardHighlight.ActiveSelf);

        // The pressed card must be part of the meld, so a tap cannot deselect it.
        _t.Tap(pressed);
        Assert.Equal([pressed], _t.Move.ClickedCards);

        // Undo is offered only while the pressed card is the sole selection: adding 7H hides it
        // and removing 7H brings it back.
        _t.Tap(_t.Held("7H"));
        Assert.False(_t.Take.IsUndoButtonShown);
        _t.Tap(_t.Held("7H"));
        Assert.True(_t.Take.IsUndoButtonShown);

        _t.Tap(_t.Take._undoButton!);
        _t.Settle();

        Assert.False(_t.Take.TookCard);
        Assert.False(_t.Take.TookOnce);
        Assert.True(_t.Move.Enabled);
        Assert.False(_t.Take.IsUndoButtonShown);
        // Undo restores both lists in their old order, not just the same cards.
        Assert.Equal(pileBefore, Main.ThrownCards);
        Assert.Equal(handBefore, Main.Hand);
        Assert.Empty(_t.Move.ClickedCards);
        Assert.True(Main._deckLight!.ActiveSelf);
        Assert.Equal("- T - T", Marks(Main.ThrownCards));
        Assert.All(Main.ThrownCards, (c, i) =>
        {
            Assert.Equal("ThrownCard", c.GameObject.Tag);
            Assert.Equal(Constants.THROWN_CARD_SCALE, c.Transform.LocalScale.X, 4);
            Assert.Equal(Constants.FIRST_THROWN_X + (i * Constants.DISCARD_CARD_SPACE), c.Transform.Position.X, 3);
            Assert.False(c.SelectedFrame.ActiveSelf);
        });

        // The undone take no longer counts, so the player may draw from the deck instead.
        _t.Draw();
        Assert.True(_t.Move.Drawn);
    }

    [Fact]
    public void The_meld_with_the_deep_taken_card_gives_back_normal_input_and_the_turn_ends_with_a_discard()
    {
        _t.SetHand("7H 8H 3D 5C");
        _t.SetPile("2S 9H 4D");
        TakeAt(Pile("9H"));
        _t.Tap(_t.Held("7H"));
        _t.Tap(_t.Held("8H"));
        Assert.True(_t.MeldButtonShown);

        _t.PressMeldButton();

        Assert.Equal("7H 8H 9H", ScriptedTable.Names(_t.UserArea.UserMeldGroups[0].MeldData.MeldedCards));
        Assert.False(_t.Take.TookCard);
        // The meld settles what the deep take owed, but the turn's one take stays used.
        Assert.True(_t.Take.TookOnce);
        Assert.True(_t.Move.Enabled);
        Assert.False(_t.Take.IsUndoButtonShown);
        Assert.True(Main.ThrownCards[0].DiscardHighlight.ActiveSelf);

        // 4D was on top of the pile but came along with a deep take, so it may be discarded alone.
        var four = _t.Held("4D");
        _t.Tap(four);
        Assert.True(_t.DiscardButtonShown);
        _t.Move.OnClickDiscardButton();

        Assert.Same(four, Main.ThrownCards[^1]);
        Assert.False(Main.Turn);
        Assert.False(_t.Take.TookOnce);
    }

    [Fact]
    public void The_taken_top_card_may_be_discarded_when_it_is_the_last_card_in_the_hand()
    {
        _t.SetHand("5C 6C 7C");
        _t.SetPile("2H 9S");
        var top = Pile("9S");
        TakeAt(top);
        // Melding the other three leaves 9S as the only card in the hand, which lifts the ban on
        // discarding it.
        _t.MeldFromHand("5C 6C 7C");
        var ended = false;
        // Subscribed before the discard, so the end of the round cannot be missed.
        Main.RoundEnded += () => ended = true;

        _t.Tap(top);
        Assert.True(_t.DiscardButtonShown);
        _t.Move.OnClickDiscardButton();
        _t.Settle(1f);

        Assert.Same(top, Main.ThrownCards[^1]);
        Assert.Empty(Main.Hand);
        Assert.True(ended);
    }
}
