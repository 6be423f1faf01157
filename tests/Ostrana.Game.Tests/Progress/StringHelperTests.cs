/*
 * Pins the exact texts StringHelper gives for gold amounts, in full and shortened.
 */
using Ostrana.Game.Progress;

namespace Ostrana.Game.Tests.Progress;

public class StringHelperTests
{
    /// <summary>
    /// long.MinValue has no positive counterpart in a long, so code that negates the amount first
    /// would overflow on it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000")]
    [InlineData(10000, "10.000")]
    [InlineData(1000000, "1.000.000")]
    [InlineData(-1500, "-1.500")]
    [InlineData(long.MaxValue, "9.223.372.036.854.775.807")]
    [InlineData(long.MinValue, "-9.223.372.036.854.775.808")]
    public void FormatGold_groups_thousands_with_dots(long amount, string expected) =>
        Assert.Equal(expected, StringHelper.FormatGold(amount));

    /// <summary>
    /// The letter is chosen before rounding, so 999999 becomes 1000K and not 1M. Ties go to the
    /// even digit: 1.125 gives 1.12 and 1.375 gives 1.38. Negative amounts are not shortened.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(100, "100")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.23K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1999, "2K")]
    [InlineData(12345, "12.34K")]
    [InlineData(100000, "100K")]
    [InlineData(1000000, "1M")]
    [InlineData(999999, "1000K")]
    [InlineData(1125, "1.12K")]
    [InlineData(1375, "1.38K")]
    [InlineData(1015, "1.01K")]
    [InlineData(2500000000, "2.5B")]
    [InlineData(long.MaxValue, "9.22S")]
    [InlineData(-5000, "-5000")]
    public void ReducedDecimal_shortens_with_a_letter_and_rounds_ties_to_even(long amount, string expected) =>
        Assert.Equal(expected, StringHelper.ReducedDecimal(amount));
}
