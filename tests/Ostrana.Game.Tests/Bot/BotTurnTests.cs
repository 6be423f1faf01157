/*
 * Plays whole bot turns on a BotTable and checks the table once the turn is back with the player.
 * The tests with a fixed hand also fix the pile, the top of the deck and the bot's random draws,
 * then set Turn to false, call Play and run the host until Turn is true. The others let the dealt
 * cards decide and rely on AssertValidTable, which checks rules that hold after any turn instead
 * of an exact result.
 */
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Game.Tests.Bot;

public class BotTurnTests
{
    /// <summary>Every card once, the bot's row consistent, every meld on the table a valid run or set.</summary>
    private static void AssertValidTable(BotTable table)
    {
        // Collects hand, bot, deck, pile and melds into one list, so a card lost in a move makes
        // the count too small and a card left in two places makes the distinct count too small.
        var placed = table.EveryPlacedCard().ToList();
        Assert.Equal(CardIdentity.DECK_SIZE, placed.Count);
        Assert.Equal(CardIdentity.DECK_SIZE, placed.Distinct().Count());
        // Ordered by GameObject.Id and not by CardID, because a melded joker carries the identity
        // of the card it stands for and card ids can then repeat.
        Assert.Equal(table.Main.Deck.OrderBy(c => c.GameObject.Id), placed.OrderBy(c => c.GameObject.Id));

        var main = table.Main;
        Assert.Equal(main.Bot.Count, main.BotCardPos.Count);
        Assert.All(main.Bot, c => Assert.Equal("OpponentCard", c.GameObject.Tag));
        Assert.All(main.ThrownCards, c => Assert.Equal("ThrownCard", c.GameObject.Tag));
        Assert.All(main.ThrownCards.Concat(main.Bot), c => Assert.True(c.IsFront));
        foreach (var meld in table.Melds)
        {
            var cards = meld.MeldData.MeldedCards;
            Assert.InRange(cards.Count, 3, 13);
            // A joker takes on a real card's identity when it is melded, so none may still count
            // as a joker here.
            Assert.Equal(0, MeldController.GetJokerCount(cards));
            Assert.All(cards, c => Assert.Equal("MeldedCard", c.GameObject.Tag));
            Assert.All(cards, c => Assert.True(c.IsFront, BotTable.Names([c])));
            if (meld.MeldData.TypeOfMeld == MeldType.SameSymbol)
            {
                // A set has one card per suit, so four is its limit, while a run may reach
                // thirteen.
                Assert.InRange(cards.Count, 3, 4);
                Assert.Single(cards.Select(c => c.Symbol).Distinct());
                Assert.Equal(cards.Count, cards.Select(c => c.CardID).Distinct().Count());
            }
            else
            {
                Assert.Single(cards.Select(c => c.Suit).Distinct());
                Assert.True(MeldController.IsValidRankMeldGroup(cards), BotTable.Names(cards));
            }
        }
    }

    [Fact]
    public void In_an_even_round_the_bot_opens_and_hands_a_valid_table_back()
    {
        using var game = BotTable.Open(seed: 3, round: 2);
        var bot = game.Bot;
        // In round 2 the bot has the first turn and is already playing when the deal ends, so this
        // test never calls Play.
        Assert.True(bot.IsPlaying);
        Assert.False(game.Main.Turn);

        game.Game.Host.RunUntil(() => !bot.IsPlaying, 60 * 30);

        Assert.True(game.Main.Turn);
        Assert.True(game.Main._deckLight!.ActiveSelf);
        AssertValidTable(game);
        Assert.Equal(13, game.Main.Hand.Count);
        var panel = game.Game.Engine.World.FindObjectsOfType<InGamePanel>().Single(p => p.IsBot);
        Assert.Equal(game.Main.Bot.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.CardsText);
        Assert.Empty(game.Game.Exceptions);
    }

    [Fact]
    public void A_turn_that_draws_and_lays_nothing_hands_over_after_2_4_s_with_the_pile_marked()
    {
        using var table = BotTable.Open();
        table.SetBotHand("2C 5H 9S KD");
        table.SetPile("7D");
        table.SetDeckTop("4S");
        table.Script(1, 1);
        var main = table.Main;
        main.Turn = false;
        // The light is put out by hand so that finding it lit at the end proves the handover lit
        // it.
        main.ShowDeckLight(false);
        var start = table.Game.Host.Time;

        table.Bot.Play();
        table.Game.Host.RunUntil(() => main.Turn);

        Assert.Equal(2.4, table.Game.Host.Time - start, 0.02);
        Assert.False(table.Bot.IsPlaying);
        Assert.True(main._deckLight!.ActiveSelf);
        Assert.Equal(4, main.Bot.Count);
        // The pile held 7D and gained the discard, so two cards show that the bot drew from the
        // deck; taking 7D would have left one.
        Assert.Equal(2, main.ThrownCards.Count);
        Assert.False(main.ThrownCards[^1].DiscardHighlight.ActiveSelf);
        Assert.Empty(table.Melds);
        Assert.False(table.Bot.HasMelded);
    }

    [Fact]
    public void A_drawn_card_melded_as_its_flight_ends_stays_in_the_meld_face_up()
    {
        using var table = BotTable.Open();
        table.SetBotHand("5C 6C 9H KD");
        table.SetPile("2D");
        table.SetDeckTop("7C");
        table.Script(1, 1);
        table.Main.Turn = false;

        table.Bot.Play();
        table.Game.Host.RunUntil(() => table.Main.Turn);
        // The turn is over before the cards need to be at rest, so another second passes before
        // positions are read.
        table.Game.Host.AdvanceSeconds(1f);

        var meld = Assert.Single(table.Melds);
        Assert.Equal("5C 6C 7C", BotTable.Names(meld.MeldData.MeldedCards));
        Assert.All(meld.MeldData.MeldedCards, (c, i) =>
        {
            Assert.True(c.IsFront);
            // Three cards are centred on the meld's parent, at x = -1, 0 and 1.
            Assert.Equal(i - 1, c.Transform.LocalPosition.X, 3);
            Assert.Equal(0, c.Transform.LocalPosition.Y, 3);
        });
    }

    [Fact]
    public void A_joker_meld_opens_the_hits_of_the_same_turn_even_the_first()
    {
        using var table = BotTable.Open();
        table.SetBotHand("9S 10S QS JK 2C 5H");
        table.SetPile("7D");
        table.SetDeckTop("3D");
        table.Script(1, 1);
        table.Main.Turn = false;

        table.Bot.Play();
        table.Game.Host.RunUntil(() => table.Main.Turn);

        Assert.Equal("9S 10S JS QS", BotTable.Names(Assert.Single(table.Melds).MeldData.MeldedCards));
        // The joker stands for JS and scores as it: 9 + 10 + 10 + 10 = 39.
        Assert.Equal(39, table.BotPoints);
        // Six cards plus one drawn, less four melded and one discarded, leave two.
        Assert.Equal(2, table.Main.Bot.Count);
        AssertValidTable(table);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void Bot_turns_until_the_round_ends_keep_the_table_valid(int seed)
    {
        using var table = BotTable.Open(seed);
        var main = table.Main;
        var ended = false;
        main.RoundEnded += () => ended = true;
        table.Bot.Probability = 75;

        // Only the bot plays, and the player's hand is never touched. Leaving the loop on an empty
        // deck, an empty bot hand or the 80-turn limit is not enough to pass, since RoundEnded
        // must have been raised by then.
        for (var turn = 0; turn < 80 && !ended && main.DrawDeck.Count > 0 && main.Bot.Count > 0; turn++)
        {
            main.Turn = false;
            table.Bot.Play();
            table.Game.Host.RunUntil(() => !table.Bot.IsPlaying, 60 * 60);
            Assert.True(main.Turn);
            AssertValidTable(table);
            // Gives the end of the round time to be raised before the loop condition reads it.
            table.Game.Host.AdvanceSeconds(0.9f);
        }

        Assert.True(ended);
        Assert.Empty(table.Game.Exceptions);
    }
}
