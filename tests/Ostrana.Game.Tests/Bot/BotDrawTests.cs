/*
 * Tests how the bot gets a card at the start of its turn, from the discard pile or from the deck.
 * Hands, piles and random draws are set through the table helper, so each decision can be
 * repeated. The pile tests cover both the take itself, which moves cards into the hand, and the
 * planner's choice, which returns an index. The deck test follows one card's flight and turn by
 * advancing the host's time.
 */
using Ostrana.Game.Table;

namespace Ostrana.Game.Tests.Bot;

public class BotDrawTests
{
    /// <summary>
    /// In the taken column "-" means that nothing is taken, while an empty left column means that
    /// the pile is used up. With r at 100 and the pile 3S 10D 7H 4C QC, only 7H 4C QC are examined;
    /// 7H completes 5H 6H 7H, so it comes into the hand with 4C and QC above it, and 3S 10D stay.
    /// </summary>
    [Theory]
    // r of 51 and more looks at the top three of a longer pile only.
    [InlineData("5H 6H 9S KD 2D", "7H 3S 10D 4C QC", 51, "-", "7H 3S 10D 4C QC")]
    [InlineData("5H 6H 9S KD 2D", "7H 3S 10D 4C QC", 50, "7H 3S 10D 4C QC", "")]
    [InlineData("5H 6H 9S KD 2D", "3S 10D 7H 4C QC", 100, "7H 4C QC", "3S 10D")]
    [InlineData("5H 6H 9S KD 2D", "7H 3S 10D", 100, "7H 3S 10D", "")]
    // A joker is always taken, with everything above it.
    [InlineData("2C 9S KD", "3S JK 10D 4C", 1, "JK 10D 4C", "3S")]
    // The cards above a pile card count as held.
    [InlineData("2C 9S KD", "7H 8H 9H", 100, "7H 8H 9H", "")]
    [InlineData("10S JS 2C", "QS", 100, "QS", "")]
    [InlineData("JS KS 2C", "QS", 100, "QS", "")]
    [InlineData("KS AD 2C", "QS", 100, "-", "QS")]
    [InlineData("QC KC 5D", "AH", 100, "-", "AH")]
    [InlineData("2H 3H 5D", "AH", 100, "AH", "")]
    [InlineData("AH 2H 5D", "KC", 100, "-", "KC")]
    [InlineData("QC AH 5D", "KC", 100, "-", "KC")]
    // Sets: two partners from the hand's jokers, its cards of the rank, then the cards above.
    [InlineData("JK JK 4S", "2C 9D", 1, "2C 9D", "")]
    [InlineData("8C 2D", "8S 8D", 1, "8S 8D", "")]
    [InlineData("JK 8C 2D", "8H", 1, "8H", "")]
    [InlineData("8C 2D", "8H", 1, "-", "8H")]
    public void The_bot_takes_the_lowest_examined_pile_card_that_would_complete_something(
        string hand, string pile, int r, string taken, string left)
    {
        using var table = BotTable.Open();
        table.SetBotHand(hand);
        table.SetPile(pile);
        table.Script(r);

        var took = table.Bot.CheckThrown();

        Assert.Equal(taken != "-", took);
        Assert.Equal(left, BotTable.Names(table.Main.ThrownCards));
        // Taken cards go to the end of the hand in pile order, and a refusal leaves the hand as it
        // was.
        Assert.Equal(taken == "-" ? hand : hand + " " + taken, BotTable.Names(table.Main.Bot));
        // The remembered card is the lowest one taken, the one that completed something, and it is
        // null after a refusal.
        Assert.Equal(taken == "-" ? null : taken.Split(' ')[0], table.Bot.TakenCard is { } card ? BotTable.Names([card]) : null);
        Assert.Equal(table.Main.Bot.Count, table.Main.BotCardPos.Count);
        Assert.All(table.Main.Bot, c => Assert.Equal("OpponentCard", c.GameObject.Tag));
    }

    [Fact]
    public void A_seat_with_stricter_rules_passes_over_a_refused_pile_card_to_the_next_that_qualifies()
    {
        using var table = BotTable.Open();
        table.SetBotHand("7H 8H 7D 9D");
        table.SetPile("9H 8D 2C");
        // One draw is scripted for each of the three choices below.
        table.Script(1, 1, 1);

        // The predicate receives a pile index. Index 0, the 9H, would complete 7H 8H 9H but is
        // refused, so the choice moves up to 8D, which completes 7D 8D 9D.
        Assert.Equal(1, table.Bot.Planner.ChooseTake(i => i != 0));
        Assert.Equal("8D", BotTable.Names([table.Bot.Planner.TakenCard!]));
        // Only 2C is allowed here and it completes nothing, so the result is -1 and the card
        // remembered from the previous choice is cleared.
        Assert.Equal(-1, table.Bot.Planner.ChooseTake(i => i == 2));
        Assert.Null(table.Bot.Planner.TakenCard);
        Assert.Equal(0, table.Bot.Planner.ChooseTake());
    }

    [Fact]
    public void A_drawn_card_flies_to_the_hidden_hand_row_and_turns_over_there()
    {
        using var table = BotTable.Open();
        var main = table.Main;
        var card = main.DrawDeck[0];
        var faceUp = card.IsFront;
        var deck = main.DrawDeck.Count;

        table.Bot.DrawCard();

        // The counter and the hand change at once, before any time passes; only the movement and
        // the turn take time.
        Assert.Equal((deck - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), main._remainingDeckCard!.Text);
        Assert.True(main.DrawDeck[1].GameObject.ActiveSelf);
        Assert.Same(card, main.Bot[^1]);
        Assert.Equal(main.Bot.Count, main.BotCardPos.Count);
        Assert.Contains("Card_Draw", table.Game.Audio.Played);
        // The card still shows its old face after 1.1 s and the other one by 1.25 s, when it also
        // lies in its slot.
        table.Game.Host.AdvanceSeconds(1.1f);
        Assert.Equal(faceUp, card.IsFront);
        table.Game.Host.AdvanceSeconds(0.15f);
        Assert.NotEqual(faceUp, card.IsFront);
        Assert.Equal(main.BotCardPos[^1], card.Transform.Position);
        Assert.Equal(Constants.OPPONENT_CARD_Y, card.Transform.Position.Y);
    }
}
