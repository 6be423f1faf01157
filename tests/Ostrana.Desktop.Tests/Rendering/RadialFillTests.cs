/*
 * Checks the polygon RadialFill writes for a partly filled unit square centred on the origin, with
 * y up. The expected arrays hold x, y pairs: the centre, the middle of the top edge, the corners
 * passed, then the point where the fill ends.
 */
using System.Numerics;
using Ostrana.Desktop.Rendering;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class RadialFillTests
{
    [Theory]
    [InlineData(0f, new float[0])]
    [InlineData(0.125f, new[] { 0f, 0f, 0f, 0.5f, 0.5f, 0.5f })]
    [InlineData(0.25f, new[] { 0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0f })]
    [InlineData(0.625f, new[] { 0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f })]
    [InlineData(0.75f, new[] { 0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f, -0.5f, 0f })]
    [InlineData(1f, new[] { 0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f, -0.5f, 0.5f, 0f, 0.5f })]
    [InlineData(2f, new[] { 0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f, -0.5f, 0.5f, 0f, 0.5f })]
    public void The_outline_runs_clockwise_from_twelve_oclock_to_the_fill_amount(float amount, float[] expected)
    {
        var points = new Vector2[RadialFill.MAX_POINTS];

        // 0.625 is 225 degrees, which ends on the lower left corner after five points. Amounts
        // above 1 give the full outline of seven.
        var count = RadialFill.Outline(amount, points);

        Assert.Equal(expected.Length / 2, count);
        for (var i = 0; i < count; i++)
        {
            Assert.True(Vector2.Distance(new Vector2(expected[2 * i], expected[(2 * i) + 1]), points[i]) < 1e-5f, $"point {i} is {points[i]}");
        }
    }
}
