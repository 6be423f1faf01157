/*
 * Pins the hex colour format by comparing parsed text with colours built from bytes: six or eight
 * digits, with an optional leading hash and an alpha of 255 when none is given.
 */
using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#336699CC", 0x33, 0x66, 0x99, 0xCC)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    public void Hex_colours_read_as_red_green_blue_and_alpha(string hex, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(Color.FromBytes(r, g, b, a), Color.FromHex(hex));
    }

    /// <summary>
    /// The rows cover too few digits, a character that is not hex, an odd seven digits, and empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00001")]
    [InlineData("")]
    public void Anything_else_is_refused(string hex)
    {
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }
}
