/*
 * Checks how TextSizes rounds a pixel height up to one of a few shared sizes, and how it reads a
 * weight from a font's name. Zero and NaN fall to the minimum, and sizes past the cap stay at it.
 */
using Ostrana.Desktop.Art;
using Ostrana.Desktop.Rendering;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class TextSizesTests
{
    [Theory]
    [InlineData(0f, TextSizes.MIN_PIXELS)]
    [InlineData(float.NaN, TextSizes.MIN_PIXELS)]
    [InlineData(17.6f, 18)]
    [InlineData(18f, 18)]
    [InlineData(32f, 32)]
    [InlineData(32.5f, 40)]
    [InlineData(129f, 160)]
    [InlineData(5000f, TextSizes.MAX_PIXELS)]
    public void Buckets_are_never_smaller_than_the_text_on_screen_up_to_the_cap(float pixels, int bucket) =>
        Assert.Equal(bucket, TextSizes.Bucket(pixels));

    [Fact]
    public void An_animated_size_shares_a_few_buckets()
    {
        var buckets = new HashSet<int>();
        // About 200 sizes between 40 and 60 may use at most four buckets.
        for (var px = 40f; px <= 60f; px += 0.1f)
        {
            buckets.Add(TextSizes.Bucket(px));
        }

        Assert.InRange(buckets.Count, 1, 4);
    }

    /// <summary>
    /// The weight word counts anywhere in the name and in either case, as in "lato bold"; "Light"
    /// falls back to Regular.
    /// </summary>
    [Theory]
    [InlineData("Regular", FontWeight.Regular)]
    [InlineData("Bold", FontWeight.Bold)]
    [InlineData("Black", FontWeight.Black)]
    [InlineData("Lato-Black SDF", FontWeight.Black)]
    [InlineData("lato bold", FontWeight.Bold)]
    [InlineData("", FontWeight.Bold)]
    [InlineData("Light", FontWeight.Regular)]
    public void Font_names_pick_a_weight(string font, FontWeight weight) =>
        Assert.Equal(weight, TextSizes.Weight(font));
}
