/*
 * Checks where melds lie on the table and when an area changes from one row to two. One test calls
 * LayRow directly with card counts; the others use a ScriptedTable, where PlaceMeld puts melds
 * straight into an area and MeldFromHand plays them after a draw. They then read DoubleMode, the
 * backgrounds and the positions of groups and cards. A group's position is that of its card at
 * index count / 2, so the expected x values refer to that card, not to the meld's left edge or
 * exact middle.
 */
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Turn;

namespace Ostrana.Game.Tests.Melds;

public class MeldLayoutTests : IDisposable
{
    /// <summary>
    /// Distance in x between neighbouring cards of a meld, for an area with one row and with two.
    /// </summary>
    private const float ONE_ROW = 1f;
    private const float TWO_ROWS = 0.7f;

    private readonly ScriptedTable _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Expected values are the x of each meld's card at index count / 2, while the centre line is x
    /// = 20. Four cards lie at 19, 20, 21 and 22, so the meld is reported at 21. Two melds of three
    /// lie at 15 to 17 and 20 to 22: the row's middle falls between them, and the first card of the
    /// second meld takes the centre line.
    /// </summary>
    [Theory]
    [InlineData(ONE_ROW, new[] { 3 }, new[] { 20f })]
    [InlineData(ONE_ROW, new[] { 3, 3 }, new[] { 16f, 21f })]
    [InlineData(ONE_ROW, new[] { 3, 3, 3 }, new[] { 15f, 20f, 25f })]
    [InlineData(ONE_ROW, new[] { 5, 5, 5 }, new[] { 13f, 20f, 27f })]
    [InlineData(ONE_ROW, new[] { 7, 7 }, new[] { 14f, 23f })]
    [InlineData(ONE_ROW, new[] { 13 }, new[] { 20f })]
    [InlineData(ONE_ROW, new[] { 4 }, new[] { 21f })]
    [InlineData(TWO_ROWS, new[] { 3 }, new[] { 20f })]
    [InlineData(TWO_ROWS, new[] { 3, 3 }, new[] { 17.18f, 20.7f })]
    [InlineData(TWO_ROWS, new[] { 6, 6 }, new[] { 16.48f, 22.1f })]
    public void A_row_puts_the_card_under_its_middle_on_the_centre_line(float step, int[] counts, float[] expected)
    {
        var xs = new List<float>();
        // Comparing floats with == is exact enough here, since step is one of the two constants
        // passed through unchanged.
        var (width, gap) = step == ONE_ROW
            ? (Constants.SINGLE_ROW_MELDED_CARD_SCALE, Constants.SINGLE_ROW_MELD_SPACE)
            : (Constants.DOUBLE_ROW_MELDED_CARD_SCALE, Constants.DOUBLE_ROW_MELD_SPACE);

        MeldingFieldController.LayRow(counts, step, width, gap, xs);

        Assert.Equal(expected.Length, xs.Count);
        Assert.All(xs, (x, i) => Assert.Equal(expected[i], x, 3));
    }

    // The background spans x 7 to 33: a row switches once an end card comes within two units of an edge.
    [Theory]
    [InlineData(new[] { 5, 5, 5 }, false)]
    [InlineData(new[] { 5, 5, 4 }, false)]
    [InlineData(new[] { 3, 3, 3, 3 }, false)]
    [InlineData(new[] { 5, 5, 6 }, true)]
    [InlineData(new[] { 3, 4, 7 }, true)]
    [InlineData(new[] { 4, 4, 4, 4 }, true)]
    [InlineData(new[] { 3, 3, 3, 3, 3 }, true)]
    public void An_area_switches_to_two_rows_when_its_row_reaches_the_background_edge(int[] counts, bool twoRows)
    {
        for (var g = 0; g < counts.Length; g++)
        {
            // A run per suit, the fifth meld higher up in clubs.
            var first = ((g % 4) * 13) + ((g / 4) * 7);
            var cards = ScriptedTable.Names(Enumerable.Range(first, counts[g]));
            _t.PlaceMeld(_t.BotArea, cards, MeldType.SameSuit);
        }

        Assert.Equal(twoRows, _t.BotArea.DoubleMode);
        Assert.Equal(!twoRows, _t.BotArea._singleRowMeldAreaBackground.ActiveSelf);
        Assert.Equal(twoRows, _t.BotArea._doubleRowMeldAreaBackground.ActiveSelf);
    }

    [Fact]
    public void The_players_melds_lie_centred_in_one_row()
    {
        var y = _t.UserArea._singleRowMeldAreaBackground.Transform.Position.Y;
        _t.Draw();
        _t.SetHand("5C 6C 7C 9H 9S 9D KD");
        var first = _t.MeldFromHand("5C 6C 7C");
        // A lone meld sits on the centre line; the second one below pushes it from 20 to 16, so
        // earlier melds move whenever the row grows.
        Assert.Equal(new Vector3(20, y, 1), first.Transform.Position);

        var second = _t.MeldFromHand("9H 9S 9D");

        Assert.Equal(new Vector3(16, y, 1), first.Transform.Position);
        Assert.Equal(new Vector3(21, y, 1), second.Transform.Position);
        // Rounded because this compares whole sequences exactly, without the tolerance that single
        // values get elsewhere.
        Assert.Equal([20f, 21f, 22f], second.MeldData.MeldedCards.Select(c => MathF.Round(c.Transform.Position.X, 3)));
        Assert.False(_t.UserArea.DoubleMode);
    }

    [Fact]
    public void The_meld_that_no_longer_fits_switches_the_area_to_two_rows_for_the_rest_of_the_round()
    {
        var area = _t.UserArea;
        // Three runs of four still fit in one row; the fourth, melded from the hand below, is the
        // one that does not.
        _t.PlaceMeld(area, "AC 2C 3C 4C", MeldType.SameSuit);
        _t.PlaceMeld(area, "AH 2H 3H 4H", MeldType.SameSuit);
        _t.PlaceMeld(area, "AS 2S 3S 4S", MeldType.SameSuit);
        Assert.False(area.DoubleMode);
        _t.Draw();
        _t.SetHand("2D 3D 4D 5D 6D 9H 9C 9S KD");

        var fourth = _t.MeldFromHand("2D 3D 4D 5D");

        Assert.True(area.DoubleMode);
        Assert.False(area._singleRowMeldAreaBackground.ActiveSelf);
        Assert.True(area._doubleRowMeldAreaBackground.ActiveSelf);
        var middle = area._doubleRowMeldAreaBackground.Transform.Position.Y;
        var upper = middle + Constants.DOUBLE_ROW_MELD_Y_OFFSET;
        var lower = middle - Constants.DOUBLE_ROW_MELD_Y_OFFSET;
        // Melds alternate between the rows by index: even ones go to the upper row, odd ones to
        // the lower. Each row is then centred by itself, which gives both rows the same x values
        // here.
        AssertAt(area.UserMeldGroups[0], 17.18f, upper);
        AssertAt(area.UserMeldGroups[1], 17.18f, lower);
        AssertAt(area.UserMeldGroups[2], 21.4f, upper);
        AssertAt(fourth, 21.4f, lower);
        Assert.All(area.UserMeldGroups, AssertTwoRowCards);
        Assert.False(_t.BotArea.DoubleMode);

        var six = _t.Held("6D");
        _t.Tap(six);
        _t.Tap(fourth.MeldData.MeldedCards[0]);
        _t.Settle();

        Assert.True(area.DoubleMode);
        Assert.Equal("2D 3D 4D 5D 6D", ScriptedTable.Names(fourth.MeldData.MeldedCards));
        // The group stays at 21.4 although it has grown, because 4 / 2 and 5 / 2 both give index
        // 2. The new card is at index 4, two steps of 0.7 further right.
        AssertAt(fourth, 21.4f, lower);
        AssertTwoRowCards(fourth);
        Assert.Equal(21.4f + 1.4f, six.Transform.Position.X, 3);

        var fifth = _t.MeldFromHand("9C 9H 9S");

        Assert.True(area.DoubleMode);
        // The fifth meld has index 4 and so goes to the upper row. KD stays in the hand, as
        // melding the last card would end the round.
        Assert.Equal(upper, fifth.Transform.Position.Y, 3);
        AssertTwoRowCards(fifth);
    }

    [Fact]
    public void A_hit_that_overflows_the_row_switches_the_area_of_the_meld_hit()
    {
        var area = _t.BotArea;
        _t.PlaceMeld(area, "AC 2C 3C 4C 5C", MeldType.SameSuit);
        _t.PlaceMeld(area, "AH 2H 3H 4H 5H", MeldType.SameSuit);
        var third = _t.PlaceMeld(area, "AS 2S 3S 4S 5S", MeldType.SameSuit);
        _t.Draw();
        // 2D is left over, so the hand is not empty after the meld and the hit.
        _t.SetHand("9C 9H 9D 6S 2D");
        _t.MeldFromHand("9C 9H 9D");
        Assert.False(area.DoubleMode);

        // The hit turns 5, 5, 5 into 5, 5, 6, which no longer fits in one row. The switch must
        // happen in the bot's area, where the meld lies, and not in that of the player who made
        // the hit.
        _t.Tap(_t.Held("6S"));
        _t.Tap(third.MeldData.MeldedCards[0]);
        _t.Settle();

        Assert.True(area.DoubleMode);
        Assert.False(_t.UserArea.DoubleMode);
        var middle = area._doubleRowMeldAreaBackground.Transform.Position.Y;
        AssertAt(area.UserMeldGroups[0], 16.48f, middle + Constants.DOUBLE_ROW_MELD_Y_OFFSET);
        AssertAt(area.UserMeldGroups[1], 20, middle - Constants.DOUBLE_ROW_MELD_Y_OFFSET);
        // Six cards put the group at index 3, three steps of 0.7 to the right of its first card at
        // x = 20.
        AssertAt(third, 22.1f, middle + Constants.DOUBLE_ROW_MELD_Y_OFFSET);
        Assert.Equal("AS 2S 3S 4S 5S 6S", ScriptedTable.Names(third.MeldData.MeldedCards));
        Assert.All(area.UserMeldGroups, AssertTwoRowCards);
    }

    [Fact]
    public void The_two_areas_switch_independently()
    {
        _t.PlaceMeld(_t.BotArea, "AC 2C 3C 4C", MeldType.SameSuit);
        _t.PlaceMeld(_t.BotArea, "AH 2H 3H 4H", MeldType.SameSuit);
        _t.PlaceMeld(_t.BotArea, "AS 2S 3S 4S", MeldType.SameSuit);
        _t.PlaceMeld(_t.BotArea, "AD 2D 3D 4D", MeldType.SameSuit);
        Assert.True(_t.BotArea.DoubleMode);
        Assert.False(_t.UserArea.DoubleMode);
        Assert.True(_t.UserArea._singleRowMeldAreaBackground.ActiveSelf);
        Assert.False(_t.UserArea._doubleRowMeldAreaBackground.ActiveSelf);

        _t.Draw();
        _t.SetHand("9C 9H 9S 5D");
        var own = _t.MeldFromHand("9C 9H 9S");

        // The bot's four melds have already switched its area, so a shared flag would show up here
        // as a second row or smaller cards for the player.
        Assert.False(_t.UserArea.DoubleMode);
        AssertAt(own, 20, _t.UserArea._singleRowMeldAreaBackground.Transform.Position.Y);
        Assert.All(own.MeldData.MeldedCards, (c, i) =>
        {
            Assert.Equal(Constants.SINGLE_ROW_MELDED_CARD_SCALE, c.Transform.LocalScale.X, 4);
            Assert.Equal(19 + i, c.Transform.Position.X, 3);
        });
    }

    [Fact]
    public void Three_melds_in_two_rows_put_the_second_alone_in_the_lower_row()
    {
        var area = _t.BotArea;
        _t.PlaceMeld(area, "AC 2C 3C 4C 5C 6C", MeldType.SameSuit);
        _t.PlaceMeld(area, "AH 2H 3H 4H 5H 6H", MeldType.SameSuit);
        Assert.False(area.DoubleMode);

        _t.PlaceMeld(area, "AS 2S 3S 4S 5S 6S", MeldType.SameSuit);

        Assert.True(area.DoubleMode);
        var middle = area._doubleRowMeldAreaBackground.Transform.Position.Y;
        AssertAt(area.UserMeldGroups[0], 16.48f, middle + Constants.DOUBLE_ROW_MELD_Y_OFFSET);
        // Alone in its row, the six-card meld has its card at index 2 on x = 20, so the group, at
        // index 3, is one step further right at 20.7.
        AssertAt(area.UserMeldGroups[1], 20.7f, middle - Constants.DOUBLE_ROW_MELD_Y_OFFSET);
        AssertAt(area.UserMeldGroups[2], 22.1f, middle + Constants.DOUBLE_ROW_MELD_Y_OFFSET);
        Assert.All(area.UserMeldGroups, AssertTwoRowCards);
    }

    /// <summary>
    /// Checks the group itself, to three decimals, and that it stays at z = 1 in both layouts.
    /// </summary>
    private static void AssertAt(MeldGroup group, float x, float y)
    {
        var p = group.Transform.Position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(1, p.Z, 3);
    }

    private static void AssertTwoRowCards(MeldGroup group)
    {
        var cards = group.MeldData.MeldedCards;
        Assert.All(cards, (c, i) =>
        {
            Assert.Equal(Constants.DOUBLE_ROW_MELDED_CARD_SCALE, c.Transform.LocalScale.X, 4);
            // Positions are relative to the group, and the integer division puts the card at index
            // count / 2 on zero: four cards lie at -1.4, -0.7, 0 and 0.7.
            Assert.Equal((i - (cards.Count / 2)) * TWO_ROWS, c.Transform.LocalPosition.X, 3);
        });
    }
}
