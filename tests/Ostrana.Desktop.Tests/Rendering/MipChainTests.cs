/*
 * Checks MipChain.Build: how many levels it makes, how many bytes they take, and that colours are
 * averaged after multiplying by alpha.
 */
using Ostrana.Desktop.Art;
using Ostrana.Desktop.Rendering;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    /// <summary>
    /// The larger side sets the count: 350, 175, 87, 43, 21, 10, 5, 2, 1 makes nine levels.
    /// </summary>
    [Theory]
    [InlineData(250, 350, 9)]
    [InlineData(1, 1, 1)]
    [InlineData(8, 2, 4)]
    [InlineData(1920, 1080, 11)]
    public void The_chain_goes_down_to_one_pixel(int width, int height, int levels)
    {
        var chain = MipChain.Build(new ArtImage(width, height, new byte[width * height * 4]));

        Assert.Equal(levels, chain.Levels);
        var expectedBytes = 0;
        // Sides halve rounding down but stop at 1, so 8x2 continues as 4x1, 2x1 and 1x1, 92 bytes
        // in all.
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            expectedBytes += w * h * 4;
        }

        Assert.Equal(expectedBytes, chain.Data.Length);
    }

    [Fact]
    public void Levels_average_premultiplied_colour_so_transparent_pixels_add_no_black()
    {
        // Opaque white beside fully transparent black, then a half-transparent red pair.
        byte[] rgba =
        [
            255, 255, 255, 255, 0, 0, 0, 0,
            255, 255, 255, 255, 0, 0, 0, 0,
            255, 0, 0, 128, 255, 0, 0, 128,
            255, 0, 0, 128, 255, 0, 0, 128,
        ];

        var chain = MipChain.Build(new ArtImage(2, 4, rgba));

        // Bytes 16 to 19 are the first pixel of the third row, where red 255 at alpha 128 is
        // stored as 128.
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, chain.Data[16..20]);
        // Level 1 is 1x2: the white pixel at half coverage stays white once un-premultiplied.
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain.Data[32..36]);
        // Level 0 takes 32 bytes, so this is level 1's second pixel, the average of four equal
        // reds.
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, chain.Data[36..40]);
    }
}
