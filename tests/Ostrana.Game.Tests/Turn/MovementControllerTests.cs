/*
 * Plays the player's turn on a headless table with real taps and drags, and checks drawing,
 * selecting, reordering the hand and discarding. The constructor opens and deals a table for each
 * test, since xUnit builds a new instance per test, and Dispose tears it down. Input changes lists
 * and flags at once while cards glide to their places over time. An assertion right after an input
 * therefore checks the rule, and one after Settle checks where the cards came to rest.
 */
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Turn;

public class MovementControllerTests : IDisposable
{
    private readonly GameTestHost _game;

    public MovementControllerTests()
    {
        _game = GameTestHost.Create().OpenTable();
        _game.RunUntilDealt();
        // The deal is done, but its last cards may still be moving. Taps and drags aim at a card's
        // current position, so tests start from cards at rest.
        _game.Host.AdvanceSeconds(0.5f);
    }

    private MainController Main => _game.Main;
    /// <summary>
    /// Read through References.Inst on each use, so it belongs to the table this test has opened.
    /// </summary>
    private MovementController Move => References.Inst!.MoveCont!;
    private bool DiscardButton => References.Inst!.CanvCont!.IsDiscardButtonShown;

    public void Dispose() => _game.Dispose();

    private void Tap(Card card) => _game.Host.TapWorld(card.Transform.Position);

    /// <summary>
    /// Longer than the table's card moves, which take up to 0.5 s, so positions can be compared
    /// with their final slots.
    /// </summary>
    private void Settle() => _game.Host.AdvanceSeconds(0.6f);

    private void DrawByTap()
    {
        // Index 0 is the top of the draw deck; the end of the list is its bottom.
        Tap(Main.DrawDeck[0]);
        Settle();
    }

    /// <summary>
    /// Selecting needs a drawn card first, so this tap must leave the list, the frame, the scale
    /// and the button untouched.
    /// </summary>
    [Fact]
    public void A_tap_before_drawing_selects_nothing_and_shows_no_discard_button()
    {
        var card = Main.Hand[4];
        Tap(card);

        Assert.Empty(Move.ClickedCards);
        Assert.False(card.SelectedFrame.ActiveSelf);
        Assert.Equal(Constants.NORMAL_CARD_SCALE, card.Transform.LocalScale.X, 4);
        Assert.False(DiscardButton);
    }

    [Fact]
    public void Tapping_the_deck_draws_its_top_card_into_the_hand()
    {
        var top = Main.DrawDeck[0];
        // Third before the draw, this card is second afterwards and must then be active.
        var third = Main.DrawDeck[2];
        DrawByTap();

        Assert.True(Move.Drawn);
        Assert.Equal(14, Main.Hand.Count);
        Assert.Same(top, Main.Hand[13]);
        Assert.Equal("MyCard", top.GameObject.Tag);
        Assert.True(top.IsFront);
        // Of 54 cards, 13 go to each player and one starts the pile, which leaves 27; the draw
        // makes it 26.
        Assert.Equal(26, Main.DrawDeck.Count);
        Assert.Equal("26", Main._remainingDeckCard!.Text);
        Assert.True(third.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(Main.CardPos[13], top.Transform.Position) < 1e-3f);
        Assert.Contains("Card_Draw", _game.Audio.Played);

        // A second tap on the deck in the same turn must be ignored, so the hand stays at 14.
        Tap(Main.DrawDeck[0]);
        Settle();
        Assert.Equal(14, Main.Hand.Count);
    }

    [Fact]
    public void The_drawn_card_is_seen_turning_over_on_its_way_to_the_hand()
    {
        var top = Main.DrawDeck[0];
        Tap(top);
        var turned = 0f;
        // Steps one frame at a time over the whole move and keeps the largest angle, because the
        // turn can't be seen from the end state.
        for (var t = 0f; t < 0.6f; t += 1 / 60f)
        {
            _game.Host.AdvanceSeconds(1 / 60f);
            turned = MathF.Max(turned, top.Transform.LocalEulerAngles.Y);
        }

        // The angle rises towards 90 degrees and comes back to 0 instead of going on to 180. The
        // lower bound of 60 leaves room for frames that miss the peak.
        Assert.InRange(turned, 60f, 90f);
        Assert.Equal(0f, top.Transform.LocalEulerAngles.Y, 3);
        Assert.True(Vector3.Distance(Main.CardPos[13], top.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void After_drawing_one_selected_card_shows_the_discard_button_and_a_second_tap_deselects_it()
    {
        DrawByTap();
        var card = Main.Hand[2];

        Tap(card);
        Assert.Equal([card], Move.ClickedCards);
        Assert.True(card.SelectedFrame.ActiveSelf);
        Assert.Equal(Constants.CLICKED_CARD_SCALE, card.Transform.LocalScale.X, 4);
        Assert.True(DiscardButton);

        // A discard takes one card, so a second selected card hides the button again.
        Tap(Main.Hand[5]);
        Assert.Equal(2, Move.ClickedCards.Count);
        Assert.False(DiscardButton);

        Tap(Main.Hand[5]);
        Tap(card);
        Assert.Empty(Move.ClickedCards);
        Assert.False(DiscardButton);
    }

    [Fact]
    public void A_drag_shorter_than_the_threshold_is_a_tap()
    {
        DrawByTap();
        var card = Main.Hand[3];
        var from = card.Transform.Position;
        // The pointer travels about 0.6 units (0.4 across, 0.45 up). The release still counts as a
        // tap: the card is selected and keeps slot 3.
        _game.Host.DragWorld(from, from + new Vector3(0.4f, 0.45f, 0), steps: 4);

        Assert.Equal([card], Move.ClickedCards);
        Assert.Same(card, Main.Hand[3]);
    }

    [Fact]
    public void Dragging_a_card_along_the_row_reorders_the_hand()
    {
        // No draw comes first: the hand may be reordered at any point of the player's turn shown
        // here, even before drawing.
        var card = Main.Hand[1];
        var others = Main.Hand.Where(c => c != card).ToList();
        _game.Host.DragWorld(card.Transform.Position, Main.CardPos[8], steps: 20);
        Settle();

        Assert.Same(card, Main.Hand[8]);
        // Moving slot 1 to slot 8 shifts the cards between them one place left, but their order
        // among themselves must hold.
        Assert.Equal(others, Main.Hand.Where(c => c != card));
        // HandIndex must follow the list position after each reorder.
        Assert.All(Main.Hand, (c, i) => Assert.Equal(i, c.HandIndex));
        Assert.True(Vector3.Distance(Main.CardPos[8], card.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_card_dragged_out_of_the_band_leaves_the_hand_and_comes_back_to_its_place_on_release()
    {
        var card = Main.Hand[5];
        var start = card.Transform.Position;
        // The pointer stays down, so the state in the middle of the drag can be checked: the card
        // is out of the list and 12 remain.
        _game.Host.DragWorld(start, start + new Vector3(0, 4f, 0), steps: 8, release: false);

        Assert.DoesNotContain(card, Main.Hand);
        Assert.Equal(12, Main.Hand.Count);

        // Releases where the drag stopped; the step lets the table handle the release before time
        // runs on.
        _game.Host.PointerRelease(_game.Host.WorldToScreen(start + new Vector3(0, 4f, 0)));
        _game.Host.Step();
        Settle();
        Assert.Same(card, Main.Hand[5]);
        Assert.True(Vector3.Distance(Main.CardPos[5], card.Transform.Position) < 1e-3f);
        // Without its collider the returned card could not be picked up again.
        Assert.True(card.ColliderEnabled);
    }

    [Fact]
    public void A_card_dropped_on_the_discard_area_before_drawing_returns_to_the_hand()
    {
        var card = Main.Hand[0];
        // The same drop point discards a card once the player has drawn. Here it must be refused,
        // leaving the pile with its one starting card.
        _game.Host.DragWorld(card.Transform.Position, new Vector3(20, 9, 0), steps: 10);
        Settle();

        Assert.Contains(card, Main.Hand);
        Assert.Single(Main.ThrownCards);
        Assert.True(Main.Turn);
    }

    [Fact]
    public void The_deck_card_dragged_into_the_hand_band_is_drawn_and_dropped_elsewhere_returns_to_the_deck()
    {
        var top = Main.DrawDeck[0];
        var deckPlace = top.Transform.Position;
        _game.Host.DragWorld(deckPlace, new Vector3(12, 12, 0), steps: 10);
        // Brackets the length of the return: still on its way after 0.45 s, exactly home after
        // 0.55 s.
        _game.Host.AdvanceSeconds(0.45f);
        Assert.NotEqual(deckPlace, top.Transform.Position);
        _game.Host.AdvanceSeconds(0.1f);
        Assert.Equal(deckPlace, top.Transform.Position);
        Assert.Same(top, Main.DrawDeck[0]);
        Assert.False(Move.Drawn);

        // A drop near the hand's own position, 3 across and 0.5 up, counts as a draw.
        _game.Host.DragWorld(deckPlace, Main.HandObject.Transform.Position + new Vector3(3, 0.5f, 0), steps: 10);
        Settle();
        Assert.True(Move.Drawn);
        Assert.Contains(top, Main.Hand);
    }

    [Fact]
    public void Dropping_a_card_on_the_discard_area_after_drawing_ends_the_turn_and_the_bot_plays()
    {
        DrawByTap();
        var card = Main.Hand[6];
        _game.Host.DragWorld(card.Transform.Position, new Vector3(20, 9, 0), steps: 10);

        // Checked without settling, because the release itself moves the card to the pile and ends
        // the turn.
        Assert.Equal(2, Main.ThrownCards.Count);
        Assert.Same(card, Main.ThrownCards[^1]);
        Assert.Equal("ThrownCard", card.GameObject.Tag);
        Assert.Equal(13, Main.Hand.Count);
        Assert.False(Main.Turn);
        Assert.False(Move.Drawn);
        Assert.Contains("Discard", _game.Audio.Played);

        // The pile settles in 0.4 s, before the bot first acts at 0.6 s.
        _game.Host.AdvanceSeconds(0.5f);
        // The second pile card lies one card space to the right of the first and one unit lower in
        // Z.
        Assert.Equal(new Vector3(Constants.FIRST_THROWN_X + Constants.DISCARD_CARD_SPACE, Constants.THROWN_Y, Constants.FIRST_THROWN_Z - 1), card.Transform.Position);
        _game.Host.RunUntil(() => Main.Turn, 60 * 30);
    }

    [Fact]
    public void The_discard_button_discards_the_selected_card()
    {
        DrawByTap();
        var card = Main.Hand[9];
        Tap(card);
        // Calls the button's handler directly, so this covers the discard and not the button's own
        // hit area.
        Move.OnClickDiscardButton();

        Assert.Same(card, Main.ThrownCards[^1]);
        Assert.Empty(Move.ClickedCards);
        Assert.False(Main.Turn);
        Assert.False(DiscardButton);
        Assert.Equal(Constants.THROWN_CARD_SCALE, card.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Discarding_the_last_card_ends_the_round_instead_of_starting_the_bot()
    {
        DrawByTap();
        // Cards are dropped from the list only, so the hand must be arranged again before the last
        // one is tapped at its new place.
        while (Main.Hand.Count > 1)
        {
            Main.Hand.RemoveAt(0);
        }

        References.Inst!.HandCont!.ArrangeHand(-1);
        Settle();
        var ended = false;
        Main.RoundEnded += () => ended = true;
        Tap(Main.Hand[0]);
        Move.OnClickDiscardButton();

        // The bot must not have started even at the moment of the discard; the round's end follows
        // within 0.9 s.
        Assert.False(References.Inst!.BotCont!.IsPlaying);
        _game.Host.AdvanceSeconds(0.9f);
        Assert.True(ended);
        Assert.True(Main.OpenPopUp);
    }

    [Fact]
    public void A_discard_that_empties_the_deck_ends_the_round()
    {
        // Removes cards from the bottom, so the top card stays at index 0 and the next draw
        // empties the deck.
        while (Main.DrawDeck.Count > 1)
        {
            Main.DrawDeck.RemoveAt(Main.DrawDeck.Count - 1);
        }

        DrawByTap();
        Assert.Equal("0", Main._remainingDeckCard!.Text);
        var ended = false;
        Main.RoundEnded += () => ended = true;
        // The empty deck alone does not end the round; the discard that follows does, though the
        // hand still holds cards.
        _game.Host.DragWorld(Main.Hand[0].Transform.Position, new Vector3(20, 9, 0), steps: 10);
        _game.Host.AdvanceSeconds(0.9f);

        Assert.True(ended);
        Assert.False(References.Inst!.BotCont!.IsPlaying);
    }
}
