/*
 * Checks the score MeldController gives a candidate run: the sum of its cards' points, or 0 when
 * the cards, in the order given, form no run of three or more.
 */
using Ostrana.Game.Melds;

namespace Ostrana.Game.Tests.Melds;

public class BotRankMeldControllerTests
{
    [Theory]
    [InlineData("QC KC AC", 35)]
    [InlineData("AC 2C 3C", 20)]
    [InlineData("5C 7C 8C", 0)]
    [InlineData("5C 6C 8C", 0)]
    [InlineData("5C 6C 7C 8C", 26)]
    [InlineData("JC QC KC AC", 45)]
    [InlineData("10C JC QC KC AC", 55)]
    [InlineData("9C QC KC AC", 0)]
    [InlineData("AC 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", 99)]
    // In id order the ace comes first, so Q-K-A is no run here.
    [InlineData("AC QC KC", 0)]
    [InlineData("KC AC", 0)]
    public void A_run_scores_its_points_and_anything_else_nothing(string cards, int points)
    {
        using var table = new MeldTable();

        Assert.Equal(points, MeldController.BotRankMeldController(table.Cards(cards)));
    }

    [Fact]
    public void An_ace_laid_low_counts_its_current_point()
    {
        using var table = new MeldTable();
        var cards = table.Cards("AC 2C 3C");
        // The ace normally brings 15, making 20; lowered to 1, the sum is 1 + 2 + 3 = 6.
        cards[0].Point = 1;

        Assert.Equal(6, MeldController.BotRankMeldController(cards));
    }
}
