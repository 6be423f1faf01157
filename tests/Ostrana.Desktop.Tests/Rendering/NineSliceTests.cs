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
        var (xs, ys, us, vs) = Stops(new Vector2(8, 3), new Vector4(40, 20, 40, 10));

        Assert.Equal([-4f, -3.6f, 3.6f, 4f], xs);
        Assert.Equal([1.5f, 1.3f, -1.4f, -1.5f], ys);
        Assert.Equal([0f, 40f / 128, 1 - (40f / 128), 1f], us);
        Assert.Equal([0f, 20f / 128, 1 - (10f / 128), 1f], vs);
    }

    [Fact]
    public void Borders_shrink_together_when_the_sprite_is_smaller_than_both()
    {
        var (xs, ys, _, _) = Stops(new Vector2(0.4f, 3), new Vector4(40, 0, 20, 0));

        Assert.Equal(-0.2f, xs[0], 5);
        Assert.Equal(-0.2f + (0.4f * 2 / 3), xs[1], 5);
        Assert.Equal(xs[1], xs[2], 5);
        Assert.Equal(0.2f, xs[3], 5);
        Assert.Equal(ys[0], ys[1]);
        Assert.Equal(ys[2], ys[3]);
    }
}
