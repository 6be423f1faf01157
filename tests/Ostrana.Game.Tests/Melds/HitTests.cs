/*
 * Checks adding a single hand card to a meld already on the table, driven by taps as a player
 * would do it. A test draws, fixes the hand, lays a meld, taps a card to select it and then
 * presses the meld. Selecting decides which melds offer a hit, and pressing carries it out, with a
 * joker that has two possible places asking for a choice in between. Positions and points are read
 * only after Settle.
 */
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Tests.Turn;

namespace Ostrana.Game.Tests.Melds;

public class HitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no table is shared between
    /// cases.
    /// </summary>
    private readonly ScriptedTable _t = new();

    public void Dispose() => _t.Dispose();

    private static string Names(MeldGroup group) => ScriptedTable.Names(group.MeldData.MeldedCards);

    /// <summary>After drawing: the hand is the meld, the hit card and a spare, and the meld is laid.</summary>
    private MeldGroup OwnMeld(string meld, string rest)
    {
        _t.Draw();
        // Setting the hand after the draw replaces the drawn card too, which leaves exactly the
        // listed cards.
        _t.SetHand(meld + " " + rest);
        return _t.MeldFromHand(meld);
    }

    private void PressMeld(MeldGroup group)
    {
        // Presses the meld's first card, not its hit button, which has a test of its own.
        _t.Tap(group.MeldData.MeldedCards[0]);
        _t.Settle();
    }

    /// <summary>
    /// A null result means the card is refused. An ace fits below a two or above a king but never
    /// links both, so 2C does not follow QC KC AC. The jokers here have one free place or none: on
    /// QC KC AC only JC is left, and on the twelve cards from 2C to KC the joker becomes the low
    /// ace, while a real ace goes to the high end.
    /// </summary>
    [Theory]
    [InlineData("5C 6C 7C", "4C", "4C 5C 6C 7C")]
    [InlineData("5C 6C 7C", "8C", "5C 6C 7C 8C")]
    [InlineData("5C 6C 7C", "9C", null)]
    [InlineData("5C 6C 7C", "4H", null)]
    [InlineData("QC KC AC", "JC", "JC QC KC AC")]
    [InlineData("QC KC AC", "2C", null)]
    [InlineData("AC 2C 3C", "4C", "AC 2C 3C 4C")]
    [InlineData("AC 2C 3C", "KC", null)]
    [InlineData("2C 3C 4C 5C", "AC", "AC 2C 3C 4C 5C")]
    [InlineData("JC QC KC", "AC", "JC QC KC AC")]
    [InlineData("2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", "AC", "2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC AC")]
    [InlineData("8C 8H 8S", "8D", "8C 8H 8S 8D")]
    [InlineData("8C 8H 8S", "9C", null)]
    [InlineData("8C 8H 8S", "JK", "8C 8H 8S 8D")]
    [InlineData("8C 8H 8S 8D", "JK", null)]
    [InlineData("QC KC AC", "JK", "JC QC KC AC")]
    [InlineData("2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", "JK", "AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC")]
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", "JK", null)]
    public void A_single_selected_card_hits_where_it_fits(string meld, string card, string? after)
    {
        // The spare 9D keeps the hand from running empty, which would end the round.
        var group = OwnMeld(meld, card + " 9D");
        var hitCard = _t.Held(CardNotation.Ids(card)[0]);
        var before = _t.RoundPoints;
        var laid = Names(group);

        _t.Tap(hitCard);
        // The offer must show on selection already, before anything is pressed.
        Assert.Equal(after is not null, group.ExistHit);
        Assert.Equal(after is not null, group.HitButton.ActiveSelf);
        Assert.All(group.MeldData.MeldedCards, c => Assert.Equal(after is not null, c.HitBorder.ActiveSelf));

        PressMeld(group);

        // With at most one candidate, the joker window has nothing to ask.
        Assert.False(_t.Joker.IsOpen);
        if (after is null)
        {
            Assert.Equal(laid, Names(group));
            Assert.Contains(hitCard, _t.Main.Hand);
            // A refused card stays in the hand and stays selected.
            Assert.Equal([hitCard], _t.Move.ClickedCards);
            return;
        }

        Assert.Equal(after, Names(group));
        Assert.DoesNotContain(hitCard, _t.Main.Hand);
        Assert.Equal(_t.Main.Hand.Count, _t.Main.CardPos.Count);
        Assert.Empty(_t.Move.ClickedCards);
        Assert.False(group.HitButton.ActiveSelf);
        Assert.Equal("MeldedCard", hitCard.GameObject.Tag);
        Assert.Same(group, hitCard.MeldGroup);
        // Point is read after the hit, because an ace or a joker gets its value from where it
        // lands.
        Assert.Equal(before + hitCard.Point, _t.RoundPoints);
        Assert.Contains("Hit", _t.PlayedSounds);
        var cards = group.MeldData.MeldedCards;
        Assert.All(cards, (c, i) =>
        {
            Assert.Equal(Constants.SINGLE_ROW_MELDED_CARD_SCALE, c.Transform.LocalScale.X, 4);
            // Cards lie one unit apart from left to right, and the sorting order follows so that
            // each lies over the one before.
            Assert.Equal(cards[0].Transform.Position.X + i, c.Transform.Position.X, 3);
            Assert.Equal(i, c.SortingOrder);
        });
    }

    [Theory]
    [InlineData("2C 3C 4C 5C", 1)]
    [InlineData("JC QC KC", 15)]
    public void A_hit_ace_counts_one_below_a_two_and_fifteen_above_a_king(string meld, int points)
    {
        var group = OwnMeld(meld, "AC 9D");
        var ace = _t.Held("AC");
        var before = _t.RoundPoints;
        _t.Tap(ace);
        PressMeld(group);

        Assert.Equal(points, ace.Point);
        Assert.Equal(before + points, _t.RoundPoints);
    }

    [Theory]
    [InlineData("8C", "5C 6C 7C 8C")]
    [InlineData("4C", "4C 5C 6C 7C")]
    public void A_joker_on_a_run_with_two_candidates_asks_and_goes_to_the_chosen_end(string choice, string after)
    {
        var group = OwnMeld("5C 6C 7C", "JK 9D");
        // The joker is looked up by its id before the hit, since it takes the chosen card's
        // identity afterwards.
        var joker = _t.Held(52);
        var before = _t.RoundPoints;
        _t.Tap(joker);
        PressMeld(group);

        Assert.True(_t.Joker.IsOpen);
        Assert.False(_t.Joker.Meld);
        Assert.Equal(MeldController.CHOOSE_ONE, _t.Joker.Prompt);
        Assert.Equal("5C 6C 7C", ScriptedTable.Names(_t.Joker.Shown.Select(s => s.CardID)));
        // Sorted by id, so the order in which the options are offered is not tested.
        Assert.Equal("4C 8C", ScriptedTable.Names(_t.Joker.Options.Select(o => o.CardID).Order()));

        _t.Tap(_t.Joker.Options.Single(o => o.CardID == CardNotation.Id(choice)).GameObject);
        _t.Settle();

        Assert.False(_t.Joker.IsOpen);
        Assert.Equal(after, Names(group));
        Assert.Equal(CardNotation.Id(choice), joker.CardID);
        Assert.Equal(before + joker.Point, _t.RoundPoints);
        Assert.Equal(["9D"], _t.Main.Hand.Select(c => CardNotation.Name(c.CardID)));
    }

    [Fact]
    public void No_hit_before_the_first_meld_even_on_the_bots_melds_and_after_it_the_bots_melds_take_hits()
    {
        var bots = _t.PlaceMeld(_t.BotArea, "10H JH QH", MeldType.SameSuit);
        _t.Draw();
        _t.SetHand("KH 5C 6C 7C 9D");
        var king = _t.Held("KH");

        _t.Tap(king);
        Assert.False(bots.HitButton.ActiveSelf);
        PressMeld(bots);
        Assert.Equal("10H JH QH", Names(bots));
        Assert.Contains(king, _t.Main.Hand);

        // The second tap deselects the king, so that only the three clubs are selected for the
        // meld.
        _t.Tap(king);
        _t.MeldFromHand("5C 6C 7C");
        _t.Tap(king);
        Assert.True(bots.HitButton.ActiveSelf);
        PressMeld(bots);

        // The same card on the same meld is now accepted; the only difference is that the player
        // has laid a meld.
        Assert.Equal("10H JH QH KH", Names(bots));
        Assert.Equal(21, bots.Transform.Position.X, 3);
        Assert.Equal(19, bots.MeldData.MeldedCards[0].Transform.Position.X, 3);
        Assert.Equal(Constants.SINGLE_ROW_MELDED_CARD_SCALE, king.Transform.LocalScale.X, 4);
        Assert.Equal(bots.MeldData.MeldedCards[2].Transform.Position.X + 1, king.Transform.Position.X, 3);
        Assert.Equal(_t.BotArea.UserMeldGroups[0].Transform.Position.Y, king.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hits_in_quick_succession_land_in_the_meld_row_even_while_the_meld_still_moves(bool meldSettled)
    {
        _t.Draw();
        _t.SetHand("5C 6C 7C 8C 9C 4C 2D");
        _t.Select("5C 6C 7C");
        // The button is tapped directly and Settle left to the condition below, so that in one
        // case the hits arrive while the meld is still moving.
        _t.Tap(_t.Meld._meldButton!);
        if (meldSettled)
        {
            _t.Settle();
        }

        var group = _t.UserArea.UserMeldGroups[0];
        // There is no Settle between the hits. 4C comes last and goes to the front, so the cards
        // already on their way must shift too.
        foreach (var name in new[] { "8C", "9C", "4C" })
        {
            _t.Tap(_t.Held(name));
            _t.Tap(group.MeldData.MeldedCards[0]);
        }

        _t.Settle();

        Assert.Equal("4C 5C 6C 7C 8C 9C", Names(group));
        var y = _t.UserArea._singleRowMeldAreaBackground.Transform.Position.Y;
        Assert.All(group.MeldData.MeldedCards, (c, i) =>
        {
            // Six cards end at x = 18 to 23, whichever way the moves overlapped.
            Assert.Equal(18 + i, c.Transform.Position.X, 3);
            Assert.Equal(y, c.Transform.Position.Y, 3);
        });
    }

    [Fact]
    public void With_two_cards_selected_a_press_on_a_meld_does_nothing()
    {
        var group = OwnMeld("5C 6C 7C", "4C 8C 9D");
        // Each of the two cards would fit alone, one at either end, yet a hit takes a single
        // selected card.
        _t.Select("4C 8C");
        Assert.False(group.HitButton.ActiveSelf);

        PressMeld(group);

        Assert.Equal("5C 6C 7C", Names(group));
        Assert.Equal(2, _t.Move.ClickedCards.Count);
        Assert.Equal(3, _t.Main.Hand.Count);
    }

    [Fact]
    public void The_hit_button_itself_takes_the_card()
    {
        var group = OwnMeld("5C 6C 7C", "8C 9D");
        _t.Tap(_t.Held("8C"));
        var button = group.HitButton.Transform.Position;
        // Index 1 is the middle of three cards, so the button sits centred above the meld.
        Assert.Equal(group.MeldData.MeldedCards[1].Transform.Position.X, button.X, 3);
        Assert.Equal(group.MeldData.MeldedCards[1].Transform.Position.Y + Constants.HIT_BUTTON_OFFSET, button.Y, 3);

        // A tap at the world position also proves that the button can be reached where it is
        // shown.
        _t.Host.TapWorld(button);
        _t.Settle();

        Assert.Equal("5C 6C 7C 8C", Names(group));
    }

    [Fact]
    public void A_card_that_fits_two_melds_lights_both_and_goes_to_the_pressed_one()
    {
        _t.Draw();
        _t.SetHand("AC 2C 3C 5C 6C 7C 4C 9D");
        var low = _t.MeldFromHand("AC 2C 3C");
        var high = _t.MeldFromHand("5C 6C 7C");
        // 4C continues AC 2C 3C upwards and 5C 6C 7C downwards.
        _t.Tap(_t.Held("4C"));
        Assert.True(low.HitButton.ActiveSelf);
        Assert.True(high.HitButton.ActiveSelf);

        PressMeld(high);

        Assert.Equal("4C 5C 6C 7C", Names(high));
        Assert.Equal("AC 2C 3C", Names(low));
        Assert.False(low.HitButton.ActiveSelf);
        // The card is gone, so the offer on the other meld must be withdrawn too.
        Assert.False(low.ExistHit);
    }

    [Theory]
    [InlineData("5C 6C 7C", "8C")]
    [InlineData("5C 6C 7C", "JK")]
    public void A_hit_that_empties_the_hand_ends_the_round(string meld, string card)
    {
        _t.Draw();
        // No spare card this time, so the hit leaves the hand empty.
        _t.SetHand(meld + " " + card);
        var group = _t.MeldFromHand(meld);
        var ended = false;
        _t.Main.RoundEnded += () => ended = true;

        _t.Tap(_t.Main.Hand[0]);
        PressMeld(group);
        // Only the joker case opens the window, with 4C and 8C on offer; either choice makes a run
        // of four, so the first will do.
        if (_t.Joker.IsOpen)
        {
            _t.Tap(_t.Joker.Options[0].GameObject);
        }

        _t.Settle(1f);

        Assert.True(ended);
        Assert.Empty(_t.Main.Hand);
        Assert.Equal(4, group.MeldData.MeldedCards.Count);
    }
}
