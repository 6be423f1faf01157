/*
 * Checks how MeldController reads a row of cards exactly as it is laid out: whether the row is a
 * run, and which card a joker in it represents. Both theories build their row from text through a
 * MeldTable that lasts for one case.
 */
using Ostrana.Game.Melds;

namespace Ostrana.Game.Tests.Melds;

public class RunArrangementTests
{
    /// <summary>
    /// A joker fills exactly one rank. 5C JK JK 8C passes as 5-6-7-8, but 10C JK JK AC fails
    /// because J, Q and K would need three jokers.
    /// </summary>
    [Theory]
    [InlineData("QC KC AC", true)]
    [InlineData("AC QC KC", false)]
    [InlineData("KC AC JK", false)]
    [InlineData("QC KC AC JK", false)]
    [InlineData("JK 2C 3C", true)]
    [InlineData("JK AC 2C", false)]
    [InlineData("JK AC JK 3C", false)]
    [InlineData("JK JK 2C 3C", false)]
    [InlineData("AC JK JK", true)]
    [InlineData("KC JK JK", false)]
    [InlineData("JK JK AC", true)]
    [InlineData("QC JK AC", true)]
    [InlineData("JC JK JK AC", true)]
    [InlineData("10C JK JK AC", false)]
    [InlineData("5C JK JK 8C", true)]
    [InlineData("5C JK 6C", false)]
    public void An_arrangement_is_a_run_only_as_it_lies(string cards, bool valid)
    {
        using var table = new MeldTable();

        Assert.Equal(valid, MeldController.IsValidRankMeldGroup(table.Cards(cards)));
    }

    /// <summary>
    /// Ids 52 and 53 pick the first and second JK in the text: in JK JK AC they stand for QC and
    /// KC.
    /// </summary>
    [Theory]
    [InlineData("JK 5C 6C", 52, "4C")]
    [InlineData("JK JK AC", 52, "QC")]
    [InlineData("JK JK 5C", 52, "3C")]
    [InlineData("QC KC JK", 52, "AC")]
    [InlineData("5C JK 7C", 52, "6C")]
    [InlineData("JK JK AC", 53, "KC")]
    [InlineData("JK JK 5C", 53, "4C")]
    [InlineData("QC JK JK", 53, "AC")]
    [InlineData("5C JK JK", 53, "7C")]
    public void A_joker_in_a_run_stands_for_the_card_its_neighbours_leave_out(string cards, int jokerId, string card)
    {
        using var table = new MeldTable();

        Assert.Equal(card, MeldTable.Names([MeldController.GetJokerId(table.Cards(cards), jokerId)]));
    }
}
