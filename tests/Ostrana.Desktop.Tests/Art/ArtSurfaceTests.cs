/*
 * Checks the in-place change of RGBA pixels from premultiplied to straight alpha against fixed
 * bytes.
 */
using Ostrana.Desktop.Art;

namespace Ostrana.Desktop.Tests.Art;

public sealed class ArtSurfaceTests
{
    /// <summary>
    /// Colour becomes c * 255 / alpha, rounded: 64 at alpha 128 gives 127.5 and is expected as 128,
    /// while 150 at alpha 200 gives 191.25 and is expected as 191.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 128, 0, 0, 128 }, new byte[] { 255, 0, 0, 128 })]
    [InlineData(new byte[] { 64, 32, 16, 128 }, new byte[] { 128, 64, 32, 128 })]
    [InlineData(new byte[] { 1, 1, 1, 1 }, new byte[] { 255, 255, 255, 1 })]
    [InlineData(new byte[] { 100, 150, 200, 200 }, new byte[] { 128, 191, 255, 200 })]
    [InlineData(new byte[] { 10, 20, 30, 255 }, new byte[] { 10, 20, 30, 255 })]
    [InlineData(new byte[] { 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 })]
    public void Unpremultiply_divides_colour_by_alpha_and_leaves_opaque_and_empty_pixels(byte[] premultiplied, byte[] straight)
    {
        // Unpremultiply overwrites its argument, so it gets a copy.
        var pixel = (byte[])premultiplied.Clone();

        ArtSurface.Unpremultiply(pixel);

        Assert.Equal(straight, pixel);
    }
}
