using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Scenes;

public sealed class KeptPrefabTests
{
    [Fact]
    public void A_destroyed_instance_comes_back_with_new_ids_in_the_order_it_was_built_after_what_was_made_before()
    {
        using var host = TestHosts.Start();
        var prefab = new Prefab("card", Build, keepsInstances: true);
        var first = prefab.Instantiate(Vector3.Zero);
        var parts = Parts(first);
        GameObject.Destroy(first);
        host.Step();

        var before = new GameObject("before");
        var again = prefab.Instantiate(new Vector3(1, 2, 0));
        var after = new GameObject("after");

        Assert.Same(first, again);
        Assert.Equal(parts, Parts(again));
        Assert.Equal(Enumerable.Range(before.Id + 1, parts.Count), parts.Select(p => p.Id));
        Assert.Equal(parts[^1].Id + 1, after.Id);
        Assert.Equal(new Vector3(1, 2, 0), again.Transform.Position);
        Assert.False(again.IsDestroyed);
        Assert.False(parts[2].ActiveSelf);
        Assert.True(parts[1].GetComponent<SpriteRenderer>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void An_instance_is_built_anew_when_a_part_of_the_last_one_lives_on_elsewhere_or_a_component_cannot_be_reused()
    {
        using var host = TestHosts.Start();
        var kept = new Prefab("card", Build, keepsInstances: true);
        var card = kept.Instantiate(Vector3.Zero);
        var face = card.Transform.GetChild(0);
        face.SetParent(null);
        GameObject.Destroy(card);
        var plain = new Prefab("plain", parent => new GameObject("plain", parent).AddComponent<Probe>().GameObject, keepsInstances: true);
        var probe = plain.Instantiate(Vector3.Zero);
        GameObject.Destroy(probe);
        host.Step();

        Assert.NotSame(card, kept.Instantiate(Vector3.Zero));
        Assert.False(face.GameObject.IsDestroyed);
        Assert.NotSame(probe, plain.Instantiate(Vector3.Zero));
    }

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject("card", parent);
        root.AddComponent<SortingGroup>();
        new GameObject("face", root.Transform).AddComponent<SpriteRenderer>();
        new GameObject("mark", root.Transform).AddComponent<SpriteRenderer>().GameObject.SetActive(false);
        return root;
    }

    private static List<GameObject> Parts(GameObject root) => [root, .. root.Transform.Children.Select(c => c.GameObject)];
}
