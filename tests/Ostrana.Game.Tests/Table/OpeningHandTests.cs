/*
 * Checks that a new player's first two games deal fixed hands in rounds 1 to 3, and that other
 * deals vary with the seed. Deal opens a table and splits the deck into its first thirteen ids,
 * the player's hand, and the rest. Sorted ids are compared to ask which cards came, unsorted ones
 * to ask in what order.
 */
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Table;

public class OpeningHandTests
{
    /// <summary>
    /// Indexed by round minus one. Each row is ascending because it is compared with a sorted hand.
    /// </summary>
    private static readonly int[][] _hands =
    [
        [6, 10, 13, 15, 17, 23, 25, 32, 36, 46, 47, 49, 52],
        [0, 3, 11, 12, 16, 22, 24, 31, 32, 34, 38, 42, 47],
        [0, 4, 13, 17, 22, 35, 37, 38, 44, 46, 48, 52, 53],
    ];

    private static (int[] Hand, int[] Others) Deal(int round, int gamePlayed, int seed)
    {
        using var game = GameTestHost.Create(seed).OpenTable(round, gamePlayed);
        game.Host.Step();
        var ids = game.Main.Deck.Select(c => c.CardID).ToArray();
        return (ids[..13], ids[13..]);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void A_new_player_gets_the_fixed_hand_of_the_first_three_rounds(int round, int gamePlayed)
    {
        var (hand, others) = Deal(round, gamePlayed, seed: 7);
        Assert.Equal(_hands[round - 1], hand.Order());
        // The other 41 of the 54 ids must each appear once, so no fixed card is dealt twice.
        Assert.Equal(Enumerable.Range(0, 54).Except(_hands[round - 1]), others.Order());
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 9)]
    public void Later_rounds_and_later_games_are_fully_random(int round, int gamePlayed)
    {
        var hands = Enumerable.Range(1, 3).Select(seed => Deal(round, gamePlayed, seed).Hand.Order().ToArray()).ToList();
        Assert.All(hands, h => Assert.DoesNotContain(_hands, fixedHand => fixedHand.SequenceEqual(h)));
        Assert.NotEqual(hands[0], hands[1]);
    }

    [Fact]
    public void The_fixed_hand_comes_in_shuffled_order_and_the_other_cards_vary_by_seed()
    {
        var a = Deal(1, 0, seed: 1);
        var b = Deal(1, 0, seed: 2);
        // Both hands hold the same thirteen cards here, so only their order can differ.
        Assert.NotEqual(a.Hand, b.Hand);
        Assert.NotEqual(a.Others, b.Others);
    }

    [Fact]
    public void The_same_seed_deals_the_same_table()
    {
        Assert.Equal(Deal(5, 9, seed: 42).Others, Deal(5, 9, seed: 42).Others);
    }
}
