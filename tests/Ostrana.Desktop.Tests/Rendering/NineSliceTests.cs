/*
 * Checks the stops NineSlice computes for a bordered sprite: four positions and four texture
 * coordinates along each axis, which bound three columns and three rows. The Stops helper fixes
 * the sprite at 128×128 pixels and 100 pixels a unit, so its natural size is 1.28 units.
 */
using System.Numerics;
using Ostrana.Desktop.Rendering;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class NineSliceTests
{
    private static (float[] Xs, float[] Ys, float[] Us, float[] Vs) Stops(Vector2 size, Vector4 border)
    {
        float[] xs = new float[4], ys = new float[4], us = new float[4], vs = new float[4];
        NineSlice.Stops(size, border, new Vector2(128, 128), 100f, xs, ys, us, vs);
        return (xs, ys, us, vs);
    }

    [Fact]
    public void Borders_keep_their_world_size_while_the_middle_stretches()
    {
        // The 40-pixel borders become 0.4 units. Y is the top border and W the bottom one, as the
        // rows run from y = 1.5 down.
        var (xs, ys, us, vs) = Stops(new Vector2(8, 3), new Vector4(40, 20, 40, 10));

        Assert.Equal([-4f, -3.6f, 3.6f, 4f], xs);
        Assert.Equal([1.5f, 1.3f, -1.4f, -1.5f], ys);
        Assert.Equal([0f, 40f / 128, 1 - (40f / 128), 1f], us);
        Assert.Equal([0f, 20f / 128, 1 - (10f / 128), 1f], vs);
    }

    // 0.4 is less than the two borders (0.6), 1.0 more than them but less than the sprite (1.28).
    [Theory]
    [InlineData(0.4f)]
    [InlineData(1.0f)]
    public void Drawn_shorter_than_the_sprite_every_slice_is_squeezed_alike(float width)
    {
        var (xs, _, us, _) = Stops(new Vector2(width, 3), new Vector4(40, 0, 20, 0));

        Assert.Equal(-width / 2, xs[0], 5);
        Assert.Equal(width / 2, xs[3], 5);
        for (var column = 0; column < 3; column++)
        {
            var drawn = xs[column + 1] - xs[column];
            var texture = (us[column + 1] - us[column]) * 1.28f;
            // Every column has the same ratio: at width 0.4 it is 0.4 / 1.28 = 0.3125, so the
            // 0.4-unit border shrinks to 0.125.
            Assert.Equal(width / 1.28f, drawn / texture, 1e-4f);
        }
    }
}
