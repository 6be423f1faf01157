/*
 * Checks the layout of the discard pile, first the spacing as a plain calculation and then the
 * cards on a real table. The second test fills the pile from the draw deck, has it arranged and
 * waits half a second for the cards to arrive.
 */
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Turn;

public class DiscardPileControllerTests
{
    /// <summary>
    /// Twenty cards have 19 gaps of 1.3, a width of 24.7. Longer piles share that width, so 21
    /// cards get 24.7 / 20 = 1.235.
    /// </summary>
    [Theory]
    [InlineData(1, 1.3f)]
    [InlineData(20, 1.3f)]
    [InlineData(21, 24.7f / 20)]
    [InlineData(30, 24.7f / 29)]
    public void Piles_of_twenty_or_fewer_are_spaced_evenly_and_longer_ones_keep_that_width(int count, float spacing)
    {
        Assert.Equal(spacing, DiscardPileController.Spacing(count), 5);
    }

    [Fact]
    public void Arranging_lays_the_pile_left_to_right_with_the_top_card_rightmost_and_on_top()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.RunUntilDealt();
        var main = game.Main;
        for (var i = 0; i < 20; i++)
        {
            main.ThrownCards.Add(main.DrawDeck[^1]);
            main.DrawDeck.RemoveAt(main.DrawDeck.Count - 1);
        }

        References.Inst!.DiscardPileCont!.ArrangeDiscardedCards();
        game.Host.AdvanceSeconds(0.5f);

        // The deal has already put one card on the pile, so twenty more make 21 cards with 20
        // gaps.
        var s = 24.7f / 20;
        Assert.All(main.ThrownCards, (c, i) =>
        {
            Assert.Equal(Constants.FIRST_THROWN_X + (s * i), c.Transform.Position.X, 3);
            Assert.Equal(Constants.THROWN_Y, c.Transform.Position.Y, 3);
            Assert.Equal(Constants.FIRST_THROWN_Z - i, c.Transform.Position.Z, 3);
            Assert.Equal(i, c.SortingOrder);
        });
        Assert.Equal(31.7f, main.ThrownCards[^1].Transform.Position.X, 3);
    }
}
