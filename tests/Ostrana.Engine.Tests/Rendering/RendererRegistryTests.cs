/*
 * Checks which renderers the registry hands out for drawing and in what order. The tests build
 * sprites, some of them under cards that carry a SortingGroup, and compare the names in Sorted
 * with the expected sequence from back to front. A group keeps its card's parts together, so a
 * part's own order counts within its card and not against another card's parts.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Rendering;

public sealed class RendererRegistryTests
{
    /// <summary>
    /// In each row A is the lower card for a different reason: a smaller group order, a greater z
    /// and so farther away, or, with both equal, being made first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    public void The_parts_of_each_card_are_drawn_together_from_the_card_below_to_the_card_above(int orderA, float zA, int orderB, float zB)
    {
        using var host = TestHosts.Start();
        Sprite("table", null, 0).SortingLayer = -1;
        var a = Card("A", orderA, zA);
        var b = Card("B", orderB, zB);
        // Parts made out of card order must still be drawn with their own card.
        Sprite("B face", b, 0);
        Sprite("A face", a, 0);
        // An overlay at order 1 must still stay below "B face" at order 0, because the cards are
        // compared before their parts.
        Sprite("A overlay", a, 1);
        Sprite("B overlay", b, 1);
        Sprite("cursor", null, 0).SortingLayer = 1;

        var order = host.Engine.Renderers.Sorted().Select(r => r.GameObject.Name);

        Assert.Equal(["table", "A face", "A overlay", "B face", "B overlay", "cursor"], order);
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_renderers_are_left_out()
    {
        using var host = TestHosts.Start();
        Sprite("shown", null, 0);
        Sprite("inactive", null, 1).GameObject.SetActive(false);
        Sprite("disabled", null, 2).Enabled = false;
        // Destruction is completed by the Step that follows, so the registry is read after it.
        GameObject.Destroy(Sprite("destroyed", null, 3).GameObject);
        host.Step();

        Assert.Equal(["shown"], host.Engine.Renderers.Sorted().Select(r => r.GameObject.Name));
        // Inactive and disabled renderers stay registered and are filtered out by Sorted; the
        // destroyed one is gone from the count, which leaves three of four.
        Assert.Equal(3, host.Engine.Renderers.Count);
    }

    /// <summary>
    /// Returns the transform so that parts can be attached; the group's order and the card's z
    /// decide the place of the whole card.
    /// </summary>
    private static Transform Card(string name, int order, float z)
    {
        var card = new GameObject(name);
        card.Transform.Position = new(0, 0, z);
        card.AddComponent<SortingGroup>().SortingOrder = order;
        return card.Transform;
    }

    private static SpriteRenderer Sprite(string name, Transform? parent, int order)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, 250, 350);
        renderer.SortingOrder = order;
        return renderer;
    }
}
