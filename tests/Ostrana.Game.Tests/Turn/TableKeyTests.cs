/*
 * Plays the table by keyboard on a headless host: drawing, moving the focus, selecting,
 * discarding, taking from the pile, the key list and the buttons reached by Tab. Press sends keys
 * one by one with time between them, and the tests then read the hand, the selection and the key
 * controller's zone and focus. Much of what is checked is who gets a key when several could use
 * it: the overlay, a focused button, the pile or the hand.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Turn;

/// <summary>The table's keys, each pressed and released within one frame as a fast typist does.</summary>
public sealed class TableKeyTests : IDisposable
{
    private readonly GameTestHost _game;

    public TableKeyTests()
    {
        _game = GameTestHost.Create().OpenTable();
        _game.RunUntilDealt();
        // Lets the last dealt cards come to rest before keys move them or their positions are
        // compared.
        _game.Host.AdvanceSeconds(0.5f);
    }

    private MainController Main => _game.Main;
    private MovementController Move => References.Inst!.MoveCont!;
    private TableKeyController Keys => _game.Engine.World.Find("Table")!.GetComponent<TableKeyController>()!;
    private GameObject Overlay => Object("KeyOverlay");
    /// <summary>
    /// The question whether to leave is asked in the info pop-up, so its visibility stands for the
    /// question.
    /// </summary>
    private bool LeaveAsked => References.Inst!.InfoPopUp!.GameObject.ActiveSelf;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Inactive objects are found too, which the hidden focus marker needs. First throws when no
    /// living object has the name.
    /// </summary>
    private GameObject Object(string name) => _game.Engine.World.Objects.First(o => o.IsAlive && o.Name == name);

    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _game.Host.PressKey(key);
            // Each key's card moves end before the next key is sent.
            _game.Host.AdvanceSeconds(0.6f);
        }
    }

    [Fact]
    public void A_turn_by_keys_draws_once_selects_and_discards_the_focused_card()
    {
        // Before a draw the discard key must do nothing.
        Press(Key.X);
        Assert.Equal(13, Main.Hand.Count);
        Assert.True(Main.Turn);

        // The second press must not draw again: 13 cards become 14, not 15.
        Press(Key.D, Key.D);
        Assert.Equal(14, Main.Hand.Count);
        Assert.True(Move.Drawn);

        // The focus starts at slot 0, so two steps right put it on slot 2.
        Press(Key.Right, Key.Right, Key.Space);
        Assert.Equal([Main.Hand[2]], Move.ClickedCards);
        Press(Key.Space);
        Assert.Empty(Move.ClickedCards);

        var focused = Main.Hand[2];
        // Nothing is selected now, so the key discards the card under the focus, which has stayed
        // on slot 2.
        Press(Key.X);
        Assert.Same(focused, Main.ThrownCards[^1]);
        Assert.Equal(13, Main.Hand.Count);
        Assert.False(Main.Turn);
    }

    [Fact]
    public void The_card_just_taken_from_the_top_of_the_pile_cannot_be_discarded_by_key()
    {
        var top = Main.ThrownCards[^1];
        // P moves the focus into the pile and Enter takes the card there. The pile holds one card
        // after the deal, so that is the top one.
        Press(Key.P, Key.Enter);
        Assert.Contains(top, Main.Hand);
        Assert.Equal(KeyZone.Hand, Keys.Zone);
        Assert.Same(top, Main.Hand[Keys.HandFocus]);

        // The hand holds other cards, so the card just taken must stay and the turn go on.
        Press(Key.X);

        Assert.Contains(top, Main.Hand);
        Assert.True(Main.Turn);
    }

    [Fact]
    public void Shift_with_an_arrow_moves_the_focused_card_along_the_hand_and_the_focus_with_it()
    {
        var card = Main.Hand[0];
        // The focus is on slot 0; the card swaps with its right neighbour and the focus follows it
        // to slot 1.
        _game.Host.PressKey(Key.Right, Key.Shift);
        _game.Host.AdvanceSeconds(0.6f);

        Assert.Same(card, Main.Hand[1]);
        Assert.Equal(1, Keys.HandFocus);
        Assert.Equal(Main.CardPos[1], card.Transform.Position);
    }

    [Fact]
    public void Escape_steps_out_of_the_pile_before_it_asks_to_leave()
    {
        Press(Key.P);
        Assert.Equal(KeyZone.Pile, Keys.Zone);

        Press(Key.Escape);
        Assert.Equal(KeyZone.Hand, Keys.Zone);
        Assert.False(LeaveAsked);

        // Only with the focus back in the hand does Escape ask to leave.
        Press(Key.Escape);
        Assert.True(LeaveAsked);
    }

    [Theory]
    [InlineData(Key.F1)]
    [InlineData(Key.Slash)]
    public void The_key_list_opens_holds_the_cards_and_closes_with_its_key_or_escape(Key open)
    {
        Press(open);
        Assert.True(Overlay.ActiveSelf);

        // While the list is open, the draw key must not reach the table.
        Press(Key.D);
        Assert.False(Move.Drawn);

        Press(open);
        Assert.False(Overlay.ActiveSelf);
        // Escape is used up by closing the list, so it must not also ask to leave.
        Press(Key.F1, Key.Escape);
        Assert.False(Overlay.ActiveSelf);
        Assert.False(LeaveAsked);
    }

    [Fact]
    public void The_focus_shows_after_a_key_and_hides_at_the_next_press_of_the_pointer()
    {
        var marker = Object("KeyFocus");
        Assert.False(marker.ActiveSelf);

        Press(Key.Right);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(Main.Hand[1].Transform.Position.X, marker.Transform.Position.X, 3);

        // The press needs no card under it to hide the marker.
        _game.Host.TapWorld(new Vector3(20, 20, 0));
        Assert.False(marker.ActiveSelf);
    }

    /// <summary>
    /// Presses Tab until the named object has the focus, at most 20 times, and returns whatever is
    /// focused then, or null.
    /// </summary>
    private Engine.UI.Selectable? TabTo(string name)
    {
        var navigator = _game.Engine.World.Find("Table")!.GetComponent<Engine.UI.KeyNavigator>()!;
        for (var i = 0; i < 20 && navigator.Focused?.GameObject.Name != name; i++)
        {
            _game.Host.PressKey(Key.Tab);
        }

        return navigator.Focused;
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_table_button_Tab_has_focused_is_pressed_by_Enter_or_Space_and_the_cards_leave_the_key_alone(Key key)
    {
        // After a draw, Space could select a card, so an empty selection later shows that the key
        // went to the button alone.
        Press(Key.D);
        var before = Main.Hand.Select(c => c.CardID).ToList();
        Assert.Equal("SortButton", TabTo("SortButton")?.GameObject.Name);

        Press(key);

        Assert.NotEqual(before, Main.Hand.Select(c => c.CardID));
        Assert.Empty(Move.ClickedCards);
        // Pressing the button leaves the focus on it.
        Assert.True(Keys.ButtonFocused);
    }

    [Fact]
    public void Enter_on_the_focused_log_button_opens_the_turn_log()
    {
        Assert.NotNull(TabTo("TurnLogButton"));

        Press(Key.Enter);

        Assert.Contains(_game.Engine.World.FindObjectsOfType<TurnLog>(), log => log.IsOpen);
    }

    [Fact]
    public void Escape_a_press_of_the_mouse_or_a_turn_key_takes_the_focus_from_a_table_button_back_to_the_hand()
    {
        Assert.NotNull(TabTo("HintButton"));
        Press(Key.Escape);
        Assert.False(Keys.ButtonFocused);
        Assert.False(LeaveAsked);

        Assert.NotNull(TabTo("HintButton"));
        // Taps 30 units beside the deck, so the press takes the focus away without drawing.
        _game.Host.TapWorld(Main.DeckObject.Transform.Position with { X = Main.DeckObject.Transform.Position.X + 30 });
        Assert.False(Keys.ButtonFocused);

        Assert.NotNull(TabTo("HintButton"));
        // The draw key does both: it leaves the button and draws, taking the hand from 13 to 14.
        Press(Key.D);
        Assert.False(Keys.ButtonFocused);
        Assert.Equal(14, Main.Hand.Count);
        // Space selects a card, which shows that the hand has the keys again.
        Press(Key.Space);
        Assert.Single(Move.ClickedCards);
    }
}
