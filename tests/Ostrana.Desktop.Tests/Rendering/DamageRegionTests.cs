/*
 * Checks how DamageRegion keeps its list of changed rectangles short: those that touch are merged,
 * and past MAX_RECTS the closest pair is merged too.
 */
using Ostrana.Desktop.Rendering;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class DamageRegionTests
{
    [Fact]
    public void Touching_rectangles_merge_even_when_a_merge_reaches_a_third()
    {
        var damage = new DamageRegion();
        damage.Add(new PixelRect(0, 0, 10, 10));
        damage.Add(new PixelRect(30, 0, 10, 10));
        damage.Add(new PixelRect(100, 100, 5, 5));
        // An empty rectangle leaves no trace in the result.
        damage.Add(default);

        // This one spans x 10 to 30 and shares an edge with both neighbours, so all three become
        // one from 0 to 40, which goes to the end of the list.
        damage.Add(new PixelRect(10, 0, 20, 10));

        Assert.Equal([new PixelRect(100, 100, 5, 5), new PixelRect(0, 0, 40, 10)], damage.Rects.ToArray());
    }

    [Fact]
    public void Past_the_limit_the_closest_pair_merges_and_every_pixel_stays_covered()
    {
        var damage = new DamageRegion();
        var added = new List<PixelRect>();
        // The bound is inclusive, so one rectangle more than the limit is added.
        for (var i = 0; i <= DamageRegion.MAX_RECTS; i++)
        {
            // Far apart, except the last, which lies just beside the first.
            var rect = i == DamageRegion.MAX_RECTS ? new PixelRect(12, 0, 10, 10) : new PixelRect(i * 100, i * 50, 10, 10);
            added.Add(rect);
            damage.Add(rect);
        }

        var rects = damage.Rects.ToArray();
        Assert.Equal(DamageRegion.MAX_RECTS, rects.Length);
        // The first spans x 0 to 10 and the last 12 to 22, so their union also covers the gap of
        // two pixels.
        Assert.Contains(new PixelRect(0, 0, 22, 10), rects);
        Assert.All(added, rect => Assert.Contains(rects, r => r.Intersect(rect) == rect));
        Assert.All(rects, a => Assert.DoesNotContain(rects, b => a != b && a.Touches(b)));
    }
}
