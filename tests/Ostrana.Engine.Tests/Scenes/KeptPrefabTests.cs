/*
 * Checks prefabs that keep destroyed instances and hand them out again in place of a new build. A
 * reused instance must look freshly built: new ids, its place in the world's lists, its callbacks
 * and its interaction state. The tests instantiate, destroy, run a frame so that the destruction
 * completes, then instantiate again and compare. Small logging components write to the static
 * Probe.Journal, and Build makes the three-part card that several tests share.
 */
using System.Numerics;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.Scenes;

public sealed class KeptPrefabTests
{
    [Fact]
    public void A_destroyed_instance_comes_back_with_new_ids_in_the_order_it_was_built_after_what_was_made_before()
    {
        using var host = TestHosts.Start();
        var prefab = new Prefab("card", Build, keepsInstances: true);
        var first = prefab.Instantiate(Vector3.Zero);
        // Holds the same objects that come back later, so their new ids and states can be read
        // through this list after the reuse.
        var parts = Parts(first);
        GameObject.Destroy(first);
        host.Step();

        // Takes an id between the destruction and the reuse. If "before" has id n, the three parts
        // must get n + 1 to n + 3 and "after" n + 4.
        var before = new GameObject("before");
        var again = prefab.Instantiate(new Vector3(1, 2, 0));
        var after = new GameObject("after");

        Assert.Same(first, again);
        Assert.Equal(parts, Parts(again));
        Assert.Equal(Enumerable.Range(before.Id + 1, parts.Count), parts.Select(p => p.Id));
        Assert.Equal(parts[^1].Id + 1, after.Id);
        Assert.Equal(new Vector3(1, 2, 0), again.Transform.Position);
        Assert.False(again.IsDestroyed);
        // The mark is built inactive and must come back that way, while the face comes back
        // active.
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
        // Moving the face out lets it outlive the card, so the kept instance is no longer whole.
        // Reusing it would either lack a face or take one that is in use elsewhere.
        face.SetParent(null);
        GameObject.Destroy(card);
        // Probe stands for a component that cannot be reused; having one on the object is enough
        // to force a new build.
        var plain = new Prefab("plain", parent => new GameObject("plain", parent).AddComponent<Probe>().GameObject, keepsInstances: true);
        var probe = plain.Instantiate(Vector3.Zero);
        GameObject.Destroy(probe);
        host.Step();

        Assert.NotSame(card, kept.Instantiate(Vector3.Zero));
        Assert.False(face.GameObject.IsDestroyed);
        Assert.NotSame(probe, plain.Instantiate(Vector3.Zero));
    }

    [Fact]
    public void One_destroyed_before_it_started_and_made_new_again_starts_in_its_new_place_in_the_build()
    {
        var prefab = new Prefab("kept", parent => new GameObject("kept", parent).AddComponent<StartLog>().GameObject, keepsInstances: true);
        // Lives outside the builder because the builder runs again when the scene is loaded; the
        // flag keeps the second maker from asking for yet another load.
        var made = false;
        using var host = TestHosts.Start(_ =>
        {
            new GameObject("before").AddComponent<StartLog>();
            prefab.Instantiate(Vector3.Zero);
            // Made after the frame's starts, so it still waits for its Start when the load at the frame's end destroys it.
            new GameObject("maker").AddComponent<Probe>().WhenUpdate = () =>
            {
                if (!made)
                {
                    made = true;
                    prefab.Instantiate(Vector3.Zero);
                    // Drops the entries of the first build, so the journal holds what follows the
                    // load.
                    Probe.Journal.Clear();
                    EngineHost.Current.Scenes.LoadScene(0);
                }
            };
        });
        host.Step();
        host.Step();

        // Each Start must appear once and in build order. A reused object still queued from its
        // earlier life could start twice or ahead of "before".
        Assert.Equal(["before.Start", "kept.Start"], Probe.Drain().Where(e => e.EndsWith(".Start", StringComparison.Ordinal) && !e.StartsWith("maker", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The press belongs to the destroyed button. Although the same object comes back under the
    /// pointer, the release must not complete a click on it.
    /// </summary>
    [Fact]
    public void A_button_made_new_again_takes_no_release_of_a_press_begun_on_the_destroyed_one_and_is_hovered_anew()
    {
        var onButton = new Vector2(200, 150);
        var prefab = new Prefab("overlay", _ =>
        {
            var canvas = new GameObject("canvas").AddComponent<RectTransform>().GameObject.AddComponent<Canvas>();
            var rect = new GameObject("button", canvas.Transform).AddComponent<RectTransform>();
            rect.Place(Vector2.Zero, new Vector2(200, 100), new Vector2(100, 100));
            rect.GameObject.AddComponent<Image>();
            rect.GameObject.AddComponent<Button>();
            return canvas.GameObject;
        }, keepsInstances: true);
        using var host = TestHosts.Start();
        var first = prefab.Instantiate(Vector3.Zero);
        host.Step();
        host.PointerPress(onButton);
        host.Step();
        Assert.True(first.GetComponentInChildren<Button>()!.IsPressed);

        GameObject.Destroy(first);
        host.Step();
        var again = prefab.Instantiate(Vector3.Zero);
        var button = again.GetComponentInChildren<Button>()!;
        var clicks = 0;
        button.OnClick += () => clicks++;
        // This frame lets the new button find the resting pointer, so hovering must not depend on
        // the pointer moving.
        host.Step();
        host.PointerRelease(onButton);
        host.Step(3);

        Assert.Same(first, again);
        Assert.True(button.IsHovered);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Runs the same scenario with and without keeping and compares everything the world lists, so
    /// the fresh build itself is the expected result.
    /// </summary>
    [Fact]
    public void One_made_new_again_stands_on_every_list_of_the_world_where_a_fresh_build_would_and_wakes_and_updates_in_its_order()
    {
        Assert.Equal(Lists(keeps: false), Lists(keeps: true));

        static string[] Lists(bool keeps)
        {
            var prefab = new Prefab("card", parent =>
            {
                var root = Build(parent);
                root.AddComponent<UpdateLog>();
                root.AddComponent<BoxCollider2D>();
                root.Transform.GetChild(0).GameObject.AddComponent<UpdateLog>();
                return root;
            }, keepsInstances: keeps);
            using var host = TestHosts.Start();
            var first = prefab.Instantiate(Vector3.Zero);
            // Stands between the first card and the second. A reused card that held on to its old
            // place would be listed ahead of it.
            new GameObject("between").AddComponent<UpdateLog>();
            host.Step();
            GameObject.Destroy(first);
            host.Step();
            // Leaves just the Awake and Update entries that come after the second card is asked
            // for.
            Probe.Journal.Clear();
            prefab.Instantiate(Vector3.One);
            new GameObject("after").AddComponent<UpdateLog>();
            host.Step();
            var world = host.Engine.World;
            return
            [
                .. Probe.Drain(),
                .. world.FindObjectsOfType<Component>().Select(c => $"{c.GameObject.Name}.{c.GetType().Name}"),
                .. host.Engine.Colliders.All.Select(c => "collider " + c.GameObject.Name),
                .. host.Engine.Renderers.Sorted().Select(r => $"drawn {r.GameObject.Name} {r.GameObject.Id - world.Objects[0].Id}"),
            ];
        }
    }

    private sealed class UpdateLog : Component
    {
        /// <summary>
        /// Allows a prefab to keep the object this sits on. The component has no fields of its own,
        /// so nothing from its earlier life can carry over.
        /// </summary>
        protected internal override bool IsReusable => true;

        protected internal override void Awake() => Probe.Journal.Add(GameObject.Name + ".Awake");

        protected internal override void Update() => Probe.Journal.Add(GameObject.Name + ".Update");
    }

    private sealed class StartLog : Component
    {
        protected internal override bool IsReusable => true;

        protected internal override void Start() => Probe.Journal.Add(GameObject.Name + ".Start");
    }

    /// <summary>
    /// The order made here fixes the ids and the child order that the tests rely on: card, then
    /// face as child 0, then mark as child 1.
    /// </summary>
    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject("card", parent);
        root.AddComponent<SortingGroup>();
        new GameObject("face", root.Transform).AddComponent<SpriteRenderer>();
        new GameObject("mark", root.Transform).AddComponent<SpriteRenderer>().GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Copies the root and its direct children into a list in build order; deeper levels are not
    /// included.
    /// </summary>
    private static List<GameObject> Parts(GameObject root) => [root, .. root.Transform.Children.Select(c => c.GameObject)];
}
