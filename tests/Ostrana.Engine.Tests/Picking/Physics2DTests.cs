/*
 * Checks which 2D box collider lies under a world point, and which one wins when several do. Most
 * tests build overlapping objects at the origin through the Sprite helper, then ask Physics2D for
 * the top-most hit or for the whole sorted list. The box tests change transforms, sizes and
 * offsets instead, and check that the world-space box follows.
 */
using System.Numerics;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Picking;

public sealed class Physics2DTests
{
    /// <summary>
    /// Each row lets one rule decide against the next. Layer 1 beats order 5, order 1 beats a
    /// nearer z, and a lower z counts as nearer, so -1 beats 0. In the full tie of the fourth row,
    /// the object made later wins.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 5, 0, "a")]
    [InlineData(0, 1, 5, 0, 0, 0, "a")]
    [InlineData(0, 0, -1, 0, 0, 0, "a")]
    [InlineData(0, 0, 0, 0, 0, 0, "b")]
    [InlineData(0, 0, 0, 0, 0, -1, "b")]
    public void The_top_most_collider_wins_by_layer_then_order_then_nearness(
        int layerA, int orderA, float zA, int layerB, int orderB, float zB, string expected)
    {
        using var host = TestHosts.Start();
        Sprite("a", layerA, orderA, zA);
        Sprite("b", layerB, orderB, zB);

        Assert.Equal(expected, Physics2D.OverlapPoint(Vector2.Zero)?.GameObject.Name);
    }

    /// <summary>
    /// The child has a collider but no renderer, so its place comes from the group on its parent.
    /// Order 6 puts it above "loose" at 5, and order 4 puts it below, which also shows that a later
    /// change of the group's order is picked up.
    /// </summary>
    [Fact]
    public void A_collider_without_a_renderer_takes_the_place_of_its_parents_sorting_group()
    {
        using var host = TestHosts.Start();
        Sprite("loose", 0, 5, 0);
        var card = new GameObject("card");
        var group = card.AddComponent<SortingGroup>();
        group.SortingOrder = 6;
        new GameObject("hit area", card.Transform).AddComponent<BoxCollider2D>();

        Assert.Equal("hit area", Physics2D.OverlapPoint(Vector2.Zero)?.GameObject.Name);

        group.SortingOrder = 4;
        Assert.Equal("loose", Physics2D.OverlapPoint(Vector2.Zero)?.GameObject.Name);
    }

    /// <summary>
    /// Each object that must be skipped has a higher order than "bottom", so it would win the query
    /// if its state were ignored.
    /// </summary>
    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_hit()
    {
        using var host = TestHosts.Start();
        Sprite("bottom", 0, 0, 0);
        Sprite("disabled", 0, 1, 0).GetComponent<BoxCollider2D>()!.Enabled = false;
        Sprite("inactive", 0, 2, 0).SetActive(false);
        var parent = new GameObject("hidden parent");
        // This object stays active itself and is hidden through its parent alone, which is
        // deactivated after the child is attached.
        Sprite("under hidden parent", 0, 3, 0).Transform.SetParent(parent.Transform);
        parent.SetActive(false);

        Assert.Equal("bottom", Physics2D.OverlapPoint(Vector2.Zero)?.GameObject.Name);
        Assert.Null(Physics2D.OverlapPoint(new(5, 5)));
    }

    /// <summary>
    /// The rows probe just inside and just outside the right and top edges, at x = 2 and y = 4.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0, true)]
    [InlineData(2.1f, 0, false)]
    [InlineData(0, 3.9f, true)]
    [InlineData(0, 4.1f, false)]
    public void A_scaled_parent_scales_the_box(float x, float y, bool hit)
    {
        using var host = TestHosts.Start();
        var parent = new GameObject("parent").Transform;
        parent.LocalScale = new(2, 2, 1);
        var collider = new GameObject("box", parent).AddComponent<BoxCollider2D>();
        collider.Size = new(1, 2);
        collider.Offset = new(0.5f, 1);

        // The offset scales too: the box spans 0..2 by 0..4 in the world.
        Assert.Equal(hit, Physics2D.OverlapPoint(new(x, y)) is not null);
    }

    /// <summary>
    /// The first query comes before any change, so a box worked out then and kept would give wrong
    /// answers later. Each step changes one thing the box depends on: a grandparent's position, the
    /// parent's scale, the size, the offset and the parent link.
    /// </summary>
    [Fact]
    public void A_box_asked_once_follows_every_later_change_it_depends_on()
    {
        using var host = TestHosts.Start();
        var grandparent = new GameObject("grandparent").Transform;
        var parent = new GameObject("parent", grandparent).Transform;
        var collider = new GameObject("box", parent).AddComponent<BoxCollider2D>();
        Assert.True(collider.Contains(Vector2.Zero));

        grandparent.LocalPosition = new(10, 0, 0);
        Assert.False(collider.Contains(Vector2.Zero));
        Assert.True(collider.Contains(new(10, 0)));

        // The default width of 1 becomes 4, so the box spans 8 to 12 around x = 10 and takes in
        // 11.9.
        parent.LocalScale = new(4, 1, 1);
        Assert.True(collider.Contains(new(11.9f, 0)));

        // Width 0.5 times scale 4 gives 2, a span of 9 to 11, so 11.9 now falls outside.
        collider.Size = new(0.5f, 1);
        Assert.False(collider.Contains(new(11.9f, 0)));

        // The offset is scaled as well: 0.5 times 4 moves the centre to 12 and the span to 11 to
        // 13.
        collider.Offset = new(0.5f, 0);
        Assert.True(collider.Contains(new(12.9f, 0)));

        // Keeping local values drops the grandparent's shift of 10 but leaves the scale of 4, so
        // the centre moves from 12 to 2.
        parent.SetParent(null, worldPositionStays: false);
        Assert.True(collider.Contains(new(2.9f, 0)));
        // WorldBox gives the centre and the half extents, not the full size: 0.5 times 4, halved,
        // is 1.
        Assert.Equal((new Vector2(2, 0), new Vector2(1, 0.5f)), collider.WorldBox());
    }

    [Fact]
    public void Overlap_all_fills_the_buffer_top_most_first_and_returns_the_count()
    {
        using var host = TestHosts.Start();
        Sprite("middle", 0, 1, 0);
        Sprite("top", 0, 2, 0);
        Sprite("bottom", 0, 0, 0);
        // This one has the highest order but lies away from the point, so it must not be counted.
        Sprite("elsewhere", 0, 9, 0).Transform.Position = new(10, 0, 0);

        var results = new BoxCollider2D[4];
        var count = Physics2D.OverlapPointAll(Vector2.Zero, results);
        var small = new BoxCollider2D[2];

        // Only the first count entries are results; the buffer has room for four and three
        // colliders are hit.
        Assert.Equal(["top", "middle", "bottom"], results.Take(count).Select(c => c.GameObject.Name));
        // With three hits and room for two, the return value is the number written, not the number
        // found.
        Assert.Equal(2, Physics2D.OverlapPointAll(Vector2.Zero, small));
    }

    /// <summary>
    /// Makes a named object with a renderer for its sorting place and a collider of default size,
    /// which covers the origin until the object is moved.
    /// </summary>
    private static GameObject Sprite(string name, int layer, int order, float z)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = new(0, 0, z);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        gameObject.AddComponent<BoxCollider2D>();
        return gameObject;
    }
}
