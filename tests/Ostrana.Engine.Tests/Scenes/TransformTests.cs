/*
 * Checks how transforms combine local values into world values, and how reparenting affects
 * position, scale and activity. Objects are created directly after TestHosts.Start, and vectors
 * are compared through Near because rotation and division leave rounding errors. No frame is
 * stepped: reads and parent changes must take effect immediately.
 */
using System.Numerics;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void A_child_follows_the_position_scale_and_rotation_of_every_ancestor()
    {
        using var host = TestHosts.Start();
        var root = new GameObject("root").Transform;
        var parent = new GameObject("parent", root).Transform;
        parent.LocalPosition = new(10, 0, 0);
        parent.LocalScale = new(2, 2, 1);
        parent.LocalEulerAngles = new(0, 0, 90);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new(1, 0, 0);

        // Scale is applied first, then rotation, then translation: (1, 0, 0) becomes (2, 0, 0),
        // turns 90 degrees about z to (0, 2, 0), and moves by 10 to (10, 2, 0).
        Near.Equal(new(10, 2, 0), child.Position);

        // The cached world values must follow a change two levels up.
        root.LocalPosition = new(-10, 5, 0);
        Near.Equal(new(0, 7, 0), child.Position);

        child.Position = new(-4, 5, 0);
        // Setting the world position runs the chain backwards: (-4, 5) less the root's (-10, 5)
        // and the parent's 10 gives (-4, 0), turned back to (0, 4) and halved to (0, 2).
        Near.Equal(new(0, 2, 0), child.LocalPosition);
        Near.Equal(new(-4, 5, 0), child.Position);
        Near.Equal(new(2, 2, 1), child.LossyScale);
    }

    [Fact]
    public void Moves_add_up_whichever_levels_were_read_between_them()
    {
        using var host = TestHosts.Start();
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle", root).Transform;
        var leaf = new GameObject("leaf", middle).Transform;
        // This first read fills the cached values, so the moves below have something to make
        // stale.
        Near.Equal(Vector3.Zero, leaf.Position);

        // Reading the middle leaves the leaf's cached value stale; later moves must still reach it.
        root.LocalPosition = new(1, 0, 0);
        Near.Equal(new(1, 0, 0), middle.Position);
        root.LocalPosition = new(2, 0, 0);
        root.LocalPosition = new(3, 0, 0);
        middle.LocalPosition = new(0, 1, 0);
        Near.Equal(new(3, 1, 0), leaf.Position);
        root.LocalPosition = new(4, 0, 0);
        Near.Equal(new(4, 1, 0), leaf.Position);
    }

    /// <summary>
    /// The second row traced: (1, 0, 0) turns about z to (0, 1, 0), about x to (0, 0, 1), and about
    /// y to (1, 0, 0). Another order would give a different result.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 90, 0, 0, 1)]
    [InlineData(90, 90, 90, 1, 0, 0)]
    [InlineData(0, 90, 0, 0, 0, -1)]
    public void Rotation_turns_about_z_then_x_then_y(float x, float y, float z, float expectedX, float expectedY, float expectedZ)
    {
        using var host = TestHosts.Start();
        var transform = new GameObject().Transform;
        transform.LocalEulerAngles = new(x, y, z);

        Near.Equal(new(expectedX, expectedY, expectedZ), transform.TransformPoint(Vector3.UnitX));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_scale_unless_asked_to_keep_the_local_ones()
    {
        using var host = TestHosts.Start();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new(10, 0, 0);
        parent.LocalScale = new(2, 4, 1);
        var kept = new GameObject("kept").Transform;
        kept.LocalPosition = new(12, 4, 0);
        var local = new GameObject("local").Transform;
        local.LocalPosition = new(12, 4, 0);

        kept.SetParent(parent);
        local.SetParent(parent, worldPositionStays: false);

        Near.Equal(new(12, 4, 0), kept.Position);
        Near.Equal(Vector3.One, kept.LossyScale);
        // The parent's offset and scale are divided out: (12 - 10) / 2 = 1 and 4 / 4 = 1.
        Near.Equal(new(1, 1, 0), kept.LocalPosition);
        Near.Equal(new(0.5f, 0.25f, 1), kept.LocalScale);
        // The local position is kept and reinterpreted under the parent: 10 + 12 * 2 = 34 and 4 *
        // 4 = 16.
        Near.Equal(new(34, 16, 0), local.Position);

        kept.SetParent(null);
        Near.Equal(new(12, 4, 0), kept.Position);
        Near.Equal(Vector3.One, kept.LocalScale);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        using var host = TestHosts.Start();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        var c = new GameObject("c", b).Transform;

        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));

        // The refused calls must leave the hierarchy as it was, with no half-made link in either
        // direction.
        Assert.Null(a.Parent);
        Assert.Equal([b], a.Children);
        Assert.Same(b, c.Parent);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it()
    {
        using var host = TestHosts.Start();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var mover = new GameObject("mover");
        mover.AddComponent<Probe>();
        // Drops the Awake and OnEnable entries that AddComponent has just produced.
        Probe.Drain();

        mover.Transform.SetParent(hidden.Transform);

        Assert.False(mover.ActiveInHierarchy);
        Assert.Equal(["mover.OnDisable"], Probe.Drain());
    }
}
