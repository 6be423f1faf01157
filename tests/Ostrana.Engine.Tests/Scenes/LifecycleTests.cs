/*
 * Exercises the order in which components are woken, started, updated, disabled, destroyed and
 * told of pause and quit. A typical test builds a scene through TestHosts, advances it with
 * host.Step and compares the Probe journal with the expected "object.Call" entries. Drain empties
 * that journal, so an assertion covers only what happened since the previous drain, and a bare
 * Drain discards the set-up entries. Hooks on the probes run code from inside a lifecycle call,
 * which is how loads, destruction and creation in mid-frame are triggered.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    [Fact]
    public void A_component_wakes_and_enables_with_its_scene_then_starts_before_its_first_update()
    {
        using var host = TestHosts.Start(_ => new GameObject("a").AddComponent<Probe>());
        // Starting the host builds the scene, which already wakes and enables the component. Start
        // is absent because it waits for the first Step.
        Assert.Equal(["a.Awake", "a.OnEnable"], Probe.Drain());

        host.Step();
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Probe.Drain());

        host.Step();
        Assert.Equal(["a.Update", "a.LateUpdate"], Probe.Drain());
    }

    [Fact]
    public void Components_built_with_a_scene_wake_only_after_the_builder_has_set_their_references()
    {
        // Begins at -1 so that the expected 0 also proves the builder ran through to its last
        // line.
        var journalDuringBuild = -1;
        Probe? peerInAwake = null;
        using var host = TestHosts.Start(_ =>
        {
            var a = new GameObject("a").AddComponent<Probe>();
            var b = new GameObject("b").AddComponent<Probe>();
            // The hook is attached after AddComponent has returned, so it can fire only if Awake
            // is held back until the builder ends. It reads a.Peer when it runs, which is why the
            // assignment below it still counts.
            a.WhenAwake = () => peerInAwake = a.Peer;
            a.Peer = b;
            journalDuringBuild = Probe.Journal.Count;
        });

        Assert.Equal(0, journalDuringBuild);
        Assert.NotNull(peerInAwake);
        // Waking goes component by component: a receives both Awake and OnEnable before b receives
        // Awake.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], Probe.Drain());
    }

    [Fact]
    public void A_prefab_wakes_once_its_whole_tree_exists_at_its_position()
    {
        using var host = TestHosts.Start();
        Probe? rootInChildAwake = null;
        var prefab = new Prefab("card", parent =>
        {
            var root = new GameObject("card", parent);
            var child = new GameObject("face", root.Transform).AddComponent<Probe>();
            child.WhenAwake = () => rootInChildAwake = child.Peer;
            child.Peer = root.AddComponent<Probe>();
            return root;
        });

        var card = prefab.Instantiate(new(3, 4, 0));

        Assert.Same(card.GetComponent<Probe>(), rootInChildAwake);
        Assert.Equal(new(3, 4, 0), card.Transform.Position);
        // The child comes first because its Probe was added before the root's, although the root
        // object itself is older. No Step is needed: Instantiate has woken the tree by the time it
        // returns.
        Assert.Equal(["face.Awake", "face.OnEnable", "card.Awake", "card.OnEnable"], Probe.Drain());
    }

    /// <summary>
    /// False adds the component to an active object and hides it afterwards; true hides the object
    /// first, making the second SetActive(false) a repeat. Neither order may wake the component.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_created_inactive_wakes_when_it_is_first_activated(bool hiddenBeforeTheComponentIsAdded)
    {
        GameObject? hidden = null;
        using var host = TestHosts.Start(_ =>
        {
            hidden = new GameObject("hidden");
            if (hiddenBeforeTheComponentIsAdded)
            {
                hidden.SetActive(false);
            }

            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
        });
        host.Step(3);
        Assert.Empty(Probe.Drain());

        hidden!.SetActive(true);
        // Activation outside a frame wakes and enables at once, while Start still waits for the
        // next Step.
        Assert.Equal(["hidden.Awake", "hidden.OnEnable"], Probe.Drain());

        host.Step();
        Assert.Equal(["hidden.Start", "hidden.Update", "hidden.LateUpdate"], Probe.Drain());
    }

    [Fact]
    public void An_inactive_object_that_survives_a_load_wakes_when_the_next_scene_builder_activates_it()
    {
        GameObject? overlay = null;
        // The first builder leaves the overlay inactive, so it is carried into the second scene
        // without ever having been woken. The second builder's SetActive is its first activation.
        using var host = TestHosts.Start(
        [
            _ =>
            {
                overlay = new GameObject("overlay");
                overlay.AddComponent<Probe>();
                overlay.SetActive(false);
                GameObject.DontDestroyOnLoad(overlay);
            },
            _ => overlay!.SetActive(true),
        ]);

        host.Engine.Scenes.LoadScene(1);
        host.Step();

        // The load happens after the frame's update passes, so the overlay is started within this
        // Step but has no Update or LateUpdate yet.
        Assert.Equal(["overlay.Awake", "overlay.OnEnable", "overlay.Start"], Probe.Drain());
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_it_enables_them_again()
    {
        GameObject? parent = null;
        GameObject? child = null;
        using var host = TestHosts.Start(_ =>
        {
            parent = new GameObject("parent");
            parent.AddComponent<Probe>();
            child = new GameObject("child", parent.Transform);
            child.AddComponent<Probe>();
            var off = new GameObject("off", parent.Transform);
            off.AddComponent<Probe>();
            // Switched off by its own flag, so this object must stay silent below both when the
            // parent goes inactive and when it returns.
            off.SetActive(false);
        });
        host.Step();
        Probe.Drain();

        parent!.SetActive(false);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], Probe.Drain());
        // The parent's state changes only ActiveInHierarchy; the child's own flag is kept, which
        // lets it come back with the parent.
        Assert.True(child!.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        host.Step();
        Assert.Empty(Probe.Drain());

        parent.SetActive(true);
        // Only OnEnable is repeated; Awake and Start are not run a second time.
        Assert.Equal(["parent.OnEnable", "child.OnEnable"], Probe.Drain());

        host.Step();
        Assert.Equal(["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate"], Probe.Drain());
    }

    [Fact]
    public void A_component_added_during_a_frame_wakes_at_once_and_starts_before_its_first_update_in_the_next_frame()
    {
        using var host = TestHosts.Start(() => new GameObject("maker").AddComponent<Probe>(), out var maker);
        host.Step();
        Probe.Drain();
        Probe? made = null;
        // The ??= creates the object in the first Update only; later updates find made already set
        // and do nothing.
        maker.WhenUpdate = () => made ??= new GameObject("made").AddComponent<Probe>();

        host.Step();
        // Probe writes its entry before invoking the hook, so the new object's Awake and OnEnable
        // fall between the maker's Update and LateUpdate. The new component gets no update in the
        // frame that created it.
        Assert.Equal(["maker.Update", "made.Awake", "made.OnEnable", "maker.LateUpdate"], Probe.Drain());

        host.Step();
        // Pending starts run ahead of the whole update pass, so made.Start precedes even
        // maker.Update.
        Assert.Equal(["made.Start", "maker.Update", "made.Update", "maker.LateUpdate", "made.LateUpdate"], Probe.Drain());
    }

    [Fact]
    public void Only_a_component_with_something_to_start_or_run_makes_the_next_frame_due()
    {
        using var host = TestHosts.Start();
        host.Step();
        // With nothing to start or update, no next frame is due, which is reported as null.
        Assert.Null(host.Engine.NextDueTime());

        var plain = new GameObject("plain").AddComponent<Plain>();
        // Enables is 1, so the component really was enabled; the null that follows is not down to
        // it being asleep.
        Assert.Equal(1, plain.Enables);
        Assert.Null(host.Engine.NextDueTime());

        new GameObject("probe").AddComponent<Probe>();
        // A due time equal to the current clock time means the frame is wanted immediately, here
        // for the probe's pending Start.
        Assert.Equal(host.Engine.Clock.Time, host.Engine.NextDueTime());
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_only_once_it_is_enabled()
    {
        using var host = TestHosts.Start(() => new GameObject("a").AddComponent<Probe>(), out var probe);
        probe.Enabled = false;
        host.Step(2);
        // Two frames pass without a Start entry: disabling leaves the start pending rather than
        // using it up.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], Probe.Drain());

        probe.Enabled = true;
        host.Step();
        Assert.Equal(["a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Probe.Drain());
    }

    [Fact]
    public void Destroy_takes_the_object_and_its_children_away_at_the_end_of_the_frame()
    {
        GameObject? doomed = null;
        Probe? killer = null;
        using var host = TestHosts.Start(_ =>
        {
            doomed = new GameObject("doomed");
            doomed.AddComponent<Probe>();
            new GameObject("part", doomed.Transform).AddComponent<Probe>();
            killer = new GameObject("killer").AddComponent<Probe>();
        });
        host.Step();
        Probe.Drain();
        (bool Alive, bool Destroyed)? rightAfter = null;
        killer!.WhenUpdate = () =>
        {
            GameObject.Destroy(doomed);
            // Captured within the frame to show the state in between: IsAlive turns false as soon
            // as Destroy is called, while IsDestroyed turns true only once the frame's end has
            // removed the object.
            rightAfter = (doomed!.IsAlive, doomed.IsDestroyed);
            // Clears itself so that the later Step does not call Destroy again.
            killer.WhenUpdate = null;
        };

        host.Step();

        Assert.Equal((false, false), rightAfter);
        var frame = Probe.Drain().ToList();
        // The killer was created last, so its LateUpdate closes the frame's late update pass and
        // marks where removal may begin.
        var lastLateUpdate = frame.IndexOf("killer.LateUpdate");
        foreach (var name in new[] { "doomed", "part" })
        {
            var disabled = frame.IndexOf(name + ".OnDisable");
            // Requires OnDisable after the last LateUpdate and before the same object's OnDestroy,
            // without fixing whether doomed or part goes first. A missing OnDisable fails too,
            // since IndexOf gives -1, below the lower bound.
            Assert.InRange(disabled, lastLateUpdate + 1, frame.IndexOf(name + ".OnDestroy") - 1);
        }

        Assert.True(doomed!.IsDestroyed);
        Assert.DoesNotContain(host.Engine.World.Objects, o => o.Name is "doomed" or "part");

        host.Step();
        Assert.Equal(["killer.Update", "killer.LateUpdate"], Probe.Drain());
    }

    [Fact]
    public void Objects_destroyed_anywhere_in_the_worlds_order_leave_every_list_and_only_they_do()
    {
        using var host = TestHosts.Start(_ =>
        {
            foreach (var name in new[] { "a", "b", "c", "d" })
            {
                new GameObject(name).AddComponent<Probe>().GameObject.AddComponent<SpriteRenderer>();
            }
        });
        var world = host.Engine.World;
        GameObject Named(string name) => world.Objects.Single(o => o.Name == name);
        // Given later than the others: its place on the lists is after them.
        Named("b").AddComponent<SpriteRenderer>();
        // Has no renderer, unlike the others, which is why the renderer count in Alive leaves "e"
        // out.
        new GameObject("e").AddComponent<Probe>();
        host.Step();

        GameObject.Destroy(Named("b"));
        host.Step();
        Assert.Equal(["a", "c", "d", "e"], Alive());
        // Two removals in one frame, asked for in the reverse of their world order and taking the
        // last and the first object.
        GameObject.Destroy(Named("e"));
        GameObject.Destroy(Named("a"));
        host.Step();
        Assert.Equal(["c", "d"], Alive());

        string[] Alive()
        {
            // Discards older entries and then runs a frame, so each call of Alive advances the
            // host by one Step.
            Probe.Drain();
            host.Step();
            // Cutting the seven characters of ".Update" turns "a.Update" into "a". The leading dot
            // in the filter keeps "a.LateUpdate" out.
            var updated = Probe.Drain().Where(e => e.EndsWith(".Update", StringComparison.Ordinal)).Select(e => e[..^7]).ToArray();
            Assert.Equal(updated, world.Objects.Where(o => o.Name.Length == 1).Select(o => o.Name));
            // An object holds several components, so Distinct reduces them to one name each.
            // Objects with names longer than one letter are ignored.
            Assert.Equal(updated, world.FindObjectsOfType<Component>().Select(c => c.GameObject.Name).Where(n => n.Length == 1).Distinct());
            // The survivors have one renderer each, so after b is gone the count is 3 for a, c and
            // d; both of b's renderers must have left.
            Assert.Equal(updated.Count(n => n != "e"), host.Engine.Renderers.Count);
            return updated;
        }
    }

    [Fact]
    public void Loading_a_scene_replaces_it_at_the_end_of_the_frame_starts_it_before_it_is_drawn_and_keeps_the_objects_that_survive_loads()
    {
        Probe? old = null;
        GameObject? keeper = null;
        using var host = TestHosts.Start(
        [
            _ =>
            {
                old = new GameObject("old").AddComponent<Probe>();
                keeper = new GameObject("keeper");
                keeper.AddComponent<Probe>();
                new GameObject("keeperChild", keeper.Transform).AddComponent<Probe>();
                GameObject.DontDestroyOnLoad(keeper);
            },
            _ => new GameObject("new").AddComponent<Probe>(),
        ]);
        var events = new List<string>();
        host.Engine.Scenes.SceneUnloaded += s => events.Add($"unloaded {s.BuildIndex}");
        host.Engine.Scenes.SceneLoaded += s => events.Add($"loaded {s.BuildIndex}");
        host.Step();
        Probe.Drain();
        // Asks for the load in the middle of the update pass. The old scene still finishes its
        // updates and late updates before it is replaced.
        old!.WhenUpdate = () => old.Host.Scenes.LoadScene(1);

        host.Step();

        Assert.Equal(
            [
                "old.Update", "keeper.Update", "keeperChild.Update",
                "old.LateUpdate", "keeper.LateUpdate", "keeperChild.LateUpdate",
                "old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable", "new.Start",
            ],
            Probe.Drain());
        Assert.Equal(["unloaded 0", "loaded 1"], events);
        Assert.Equal(1, host.Engine.Scenes.ActiveScene.BuildIndex);
        // Only the keeper was passed to DontDestroyOnLoad, yet its child must belong to the
        // persistent scene as well.
        Assert.Equal(host.Engine.Scenes.Persistent, keeper!.Transform.GetChild(0).GameObject.Scene);

        host.Step();
        Assert.Equal(
            ["keeper.Update", "keeperChild.Update", "new.Update", "keeper.LateUpdate", "keeperChild.LateUpdate", "new.LateUpdate"],
            Probe.Drain());
    }

    [Fact]
    public void Pause_and_quit_reach_every_live_component_and_quit_is_heard_once()
    {
        GameObject? gone = null;
        using var host = TestHosts.Start(_ =>
        {
            new GameObject("a").AddComponent<Probe>();
            gone = new GameObject("gone");
            gone.AddComponent<Probe>();
            new GameObject("b").AddComponent<Probe>();
        });
        // Destroyed and removed by the Step before any notice is sent, so "gone" must not appear
        // among the entries below.
        GameObject.Destroy(gone);
        host.Step();
        Probe.Drain();

        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);
        host.Engine.Quit();
        host.Engine.Quit();

        Assert.Equal(["a.Pause", "b.Pause", "a.Resume", "b.Resume", "a.Quit", "b.Quit"], Probe.Drain());
        Assert.True(host.Engine.Application.HasQuit);
    }

    [Fact]
    public void A_component_that_throws_on_quit_does_not_keep_the_others_from_hearing_it()
    {
        using var host = TestHosts.Start(_ =>
        {
            // Probe journals "Quit" before calling the hook, so a's entry is present even though
            // it throws.
            new GameObject("a").AddComponent<Probe>().WhenQuit = () => throw new InvalidOperationException("broken");
            new GameObject("b").AddComponent<Probe>();
        });
        host.Step();
        Probe.Drain();

        // Failures are collected while the remaining components are told, then thrown together;
        // here the aggregate holds the single exception from a.
        var thrown = Assert.Throws<AggregateException>(host.Engine.Quit);

        Assert.Equal(["a.Quit", "b.Quit"], Probe.Drain());
        Assert.Equal("broken", Assert.Single(thrown.InnerExceptions).Message);
    }

    // Reacts only when enabled: no Start, Update or LateUpdate.
    private sealed class Plain : Component
    {
        public int Enables { get; private set; }

        protected internal override void OnEnable() => Enables++;
    }
}
