/*
 * Checks how a card id from 0 to 53 gives suit, symbol and points, including the two jokers.
 */
using Ostrana.Game.Table;

namespace Ostrana.Game.Tests.Table;

public class CardIdentityTests
{
    /// <summary>
    /// An id is suit times 13 plus rank, with suits in the order clubs, hearts, spades, diamonds:
    /// 45 = 3 * 13 + 6 is the seventh diamond, the 7. Aces count 15 and court cards 10.
    /// </summary>
    [Theory]
    [InlineData(0, Suits.Clubs, Symbols.A, 15)]
    [InlineData(9, Suits.Clubs, Symbols.N10, 10)]
    [InlineData(12, Suits.Clubs, Symbols.K, 10)]
    [InlineData(13, Suits.Hearts, Symbols.A, 15)]
    [InlineData(27, Suits.Spades, Symbols.N2, 2)]
    [InlineData(45, Suits.Diamonds, Symbols.N7, 7)]
    [InlineData(49, Suits.Diamonds, Symbols.J, 10)]
    [InlineData(51, Suits.Diamonds, Symbols.K, 10)]
    public void Ids_map_to_suit_symbol_and_point(int id, Suits suit, Symbols symbol, int point)
    {
        Assert.Equal(suit, CardIdentity.SuitOf(id));
        Assert.Equal(symbol, CardIdentity.SymbolOf(id));
        // Points are looked up by symbol, not by card id.
        Assert.Equal(point, CardIdentity.PointOf((int)symbol));
    }

    [Theory]
    [InlineData(52)]
    [InlineData(53)]
    public void Both_jokers_have_joker_suit_and_symbol(int id)
    {
        Assert.True(CardIdentity.IsJoker(id));
        Assert.Equal(Suits.Joker, CardIdentity.SuitOf(id));
        Assert.Equal(Symbols.Joker, CardIdentity.SymbolOf(id));
    }

    [Fact]
    public void Rank_labels_follow_symbol_order()
    {
        Assert.Equal(["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"], Card.TextSymbols);
    }
}
