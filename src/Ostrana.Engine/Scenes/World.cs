using System.Buffers;
using System.Runtime.InteropServices;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Scenes;

/// <summary>
/// Every live object and component of a host, and the lifecycle calls on them. Components added
/// while a scene or prefab is under construction wake when it is complete, the way a loaded scene
/// file wakes after all its references are set.
/// </summary>
public sealed class World
{
    private readonly EngineHost _host;
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];

    // Only the few components that override Update or LateUpdate are visited every frame.
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private readonly List<Component> _pendingAwake = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<GameObject> _pendingDestroy = [];
    private readonly List<Component> _broadcastBuffer = [];
    private readonly List<GameObject> _unloading = [];
    private readonly Dictionary<Prefab, Stack<KeptInstance>> _kept = [];
    private readonly List<KeptInstance> _released = [];
    private int _registrations;

    // The lowest object id and registration destroyed by the batch under way: every list keeps one order or the other,
    // so its compaction starts there (a chip destroyed during the deal no longer passes over the whole table).
    private int _firstDestroyedId;
    private int _firstDestroyedRegistration;
    private int _constructionDepth;
    private int _nextObjectId;

    internal World(EngineHost host) => _host = host;

    public IReadOnlyList<GameObject> Objects => _objects;
    internal bool HasPendingStarts => _pendingStart.Count > 0;
    internal bool IsConstructing => _constructionDepth > 0;

    /// <summary>
    /// Counts every change of an object's tag or life (destroyed or made new again) and every change a
    /// component reports with <see cref="GameObject.NoteChange"/>: a watcher that reads the same count
    /// twice knows none of them happened in between.
    /// </summary>
    public long Changes { get; private set; }

    internal int NextObjectId() => ++_nextObjectId;

    internal void NoteChange() => Changes++;

    internal void AddObject(GameObject gameObject) => _objects.Add(gameObject);

    /// <summary>How many objects and components exist: a prefab's build adds its own after these.</summary>
    internal (int Objects, int Components) Counts => (_objects.Count, _components.Count);

    /// <summary>The objects and components added since <paramref name="counts"/>, in the order they were made.</summary>
    internal (GameObject[] Objects, Component[] Components) AddedSince((int Objects, int Components) counts) =>
        ([.. _objects[counts.Objects..]], [.. _components[counts.Components..]]);

    /// <summary>A destroyed instance of <paramref name="prefab"/> made new again under <paramref name="parent"/>, or null when none is kept.</summary>
    internal GameObject? TakeKept(Prefab prefab, Transform? parent)
    {
        if (!_kept.TryGetValue(prefab, out var kept))
        {
            return null;
        }

        while (kept.Count > 0)
        {
            var instance = kept.Pop();
            if (instance.CanRevive)
            {
                return instance.Revive(parent);
            }
        }

        return null;
    }

    /// <summary>Defers Awake and OnEnable of components added until the returned scope ends.</summary>
    public ConstructionScope BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        _constructionDepth--;
        if (_constructionDepth > 0)
        {
            return;
        }

        // Awake may construct more; take the list in rounds. A round's table wakes thousands: the batch is lent, not made.
        while (_pendingAwake.Count > 0)
        {
            var count = _pendingAwake.Count;
            var batch = ArrayPool<Component>.Shared.Rent(count);
            _pendingAwake.CopyTo(batch);
            _pendingAwake.Clear();
            for (var i = 0; i < count; i++)
            {
                Wake(batch[i]);
            }

            // What it lent must not keep this host's components alive.
            Array.Clear(batch, 0, count);
            ArrayPool<Component>.Shared.Return(batch);
        }
    }

    internal void Register(Component component)
    {
        component.RegisteredAt = ++_registrations;
        _components.Add(component);
        if (component.UpdatesEveryFrame)
        {
            _updating.Add(component);
        }

        if (component.LateUpdatesEveryFrame)
        {
            _lateUpdating.Add(component);
        }

        _host.Colliders.OnComponentAdded(component);
        _host.Renderers.OnComponentAdded(component);
        if (_constructionDepth > 0)
        {
            _pendingAwake.Add(component);
        }
        else
        {
            Wake(component);
        }
    }

    /// <summary>Registers a kept instance made new again, as a Register of each component in turn would; only inside a construction (a prefab's), where none wakes yet.</summary>
    internal void RegisterRevived(KeptInstance instance)
    {
        foreach (var component in instance.Components)
        {
            component.RegisteredAt = ++_registrations;
        }

        _components.AddRange(instance.Components);
        _updating.AddRange(instance.Updating);
        _lateUpdating.AddRange(instance.LateUpdating);
        foreach (var collider in instance.Colliders)
        {
            _host.Colliders.OnComponentAdded(collider);
        }

        _host.Renderers.AddRange(instance.Renderers);
        _pendingAwake.AddRange(instance.Components);
    }

    private void Wake(Component component)
    {
        if (component.IsDestroyedComponent || !component.GameObject.ActiveInHierarchy || component.Awoken)
        {
            return;
        }

        component.Awoken = true;
        component.Awake();
        if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.IsDestroyedComponent)
        {
            CallEnable(component);
        }
    }

    internal void OnBecameActive(Component component)
    {
        if (_constructionDepth > 0 && !component.Awoken)
        {
            // It may come from an earlier construction (made inactive there): wake it with this one.
            if (!_pendingAwake.Contains(component))
            {
                _pendingAwake.Add(component);
            }

            return;
        }

        if (!component.Awoken)
        {
            Wake(component);
        }
        else if (component.Enabled)
        {
            CallEnable(component);
        }
    }

    internal void OnBecameInactive(Component component)
    {
        if (component.Awoken && component.Enabled)
        {
            CallDisable(component);
        }
    }

    internal void CallEnable(Component component)
    {
        if (component.EnabledCalled)
        {
            return;
        }

        component.EnabledCalled = true;
        _host.MarkChanged(component.Transform);
        component.OnEnable();
        if (!component.Started)
        {
            _pendingStart.Add(component);
        }
    }

    internal void CallDisable(Component component) => CallDisable(component, component.Transform.InUiTree);

    private void CallDisable(Component component, bool inUiTree)
    {
        if (!component.EnabledCalled)
        {
            return;
        }

        component.EnabledCalled = false;
        _host.MarkChanged(inUiTree);
        _host.Routines.StopAll(component);
        component.OnDisable();
    }

    internal void OnParentChanged(GameObject gameObject)
    {
        _host.Renderers.MarkDirty();
    }

    internal void RunStarts()
    {
        // Components enabled during a Start are started in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            if (!component.Started && component.IsActiveAndEnabled)
            {
                component.Started = true;
                component.Start();
            }
        }

        // One disabled before it started is queued again when enabled; kept here it would look due every frame.
        _pendingStart.RemoveAll(c => c.Started || !c.IsActiveAndEnabled);
    }

    internal void RunUpdates()
    {
        var count = _updating.Count;
        for (var i = 0; i < count && i < _updating.Count; i++)
        {
            var component = _updating[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                component.Update();
            }
        }
    }

    internal void RunLateUpdates()
    {
        var count = _lateUpdating.Count;
        for (var i = 0; i < count && i < _lateUpdating.Count; i++)
        {
            var component = _lateUpdating[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                component.LateUpdate();
            }
        }
    }

    internal void Broadcast(Action<Component> call)
    {
        _broadcastBuffer.Clear();
        foreach (var component in _components)
        {
            if (component.Awoken && !component.IsDestroyedComponent)
            {
                _broadcastBuffer.Add(component);
            }
        }

        foreach (var component in _broadcastBuffer)
        {
            call(component);
        }

        _broadcastBuffer.Clear();
    }

    internal void QueueDestroy(GameObject gameObject)
    {
        MarkPending(gameObject);
        _pendingDestroy.Add(gameObject);

        static void MarkPending(GameObject g)
        {
            g.DestroyPending = true;
            foreach (var child in g.Transform.ChildList)
            {
                MarkPending(child.GameObject);
            }
        }
    }

    internal void FlushDestroyed()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            DestroyNow(batch);
        }
    }

    /// <summary>Destroys an object and its subtree at once.</summary>
    internal void DestroyNow(GameObject gameObject) => DestroyNow([gameObject]);

    /// <summary>Destroys the root objects of <paramref name="scene"/> and their subtrees: the scene's unload.</summary>
    internal void DestroyScene(Scene scene)
    {
        // Collected first: the destroy takes them off the list being read.
        _unloading.Clear();
        foreach (var gameObject in _objects)
        {
            if (gameObject.Scene == scene && gameObject.Transform.Parent is null && gameObject.IsAlive)
            {
                _unloading.Add(gameObject);
            }
        }

        DestroyNow(_unloading);
        _unloading.Clear();
    }

    /// <summary>Destroys objects and their subtrees at once (a scene unload), dropping them from the lists in one pass.</summary>
    internal void DestroyNow(IReadOnlyList<GameObject> roots)
    {
        // Whatever is made while the batch is destroyed comes after these, and may be destroyed with it.
        (_firstDestroyedId, _firstDestroyedRegistration) = (_nextObjectId + 1, _registrations + 1);
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            DestroyTree(root, root.Transform.Parent?.InUiTree ?? false);
        }

        // One pass over the lists for the whole batch: removing objects one by one made a scene unload quadratic.
        RemoveDestroyed(_objects);
        RemoveDestroyed(_components);
        RemoveDestroyed(_updating);
        RemoveDestroyed(_lateUpdating);
        _host.Colliders.RemoveDestroyed();
        _host.Renderers.RemoveDestroyed(_firstDestroyedRegistration);
        // A kept instance can be made new again before the next starts run: it must not be started from its old place.
        if (_pendingStart.Count > 0)
        {
            _pendingStart.RemoveAll(static c => c.IsDestroyedComponent);
        }

        UiSystem.Find(_host)?.ForgetDestroyed();

        // Only once they are off every list; one destroyed while something is being built could still be waiting to wake.
        if (_constructionDepth == 0)
        {
            foreach (var instance in _released)
            {
                var kept = _kept.TryGetValue(instance.Prefab, out var stack) ? stack : _kept[instance.Prefab] = new Stack<KeptInstance>();
                kept.Push(instance);
            }
        }

        _released.Clear();
    }

    // In place and through a span, from the first that can have gone: a delegate call and a covariant store check for each
    // of a table's thousands made these passes a third of the unload.
    private void RemoveDestroyed(List<GameObject> objects)
    {
        var span = CollectionsMarshal.AsSpan(objects);
        // Ids are given as objects join the list, so it stands in their order.
        int kept = 0, end = span.Length;
        while (kept < end)
        {
            var mid = (kept + end) >>> 1;
            (kept, end) = span[mid].Id < _firstDestroyedId ? (mid + 1, end) : (kept, mid);
        }

        for (var i = kept; i < span.Length; i++)
        {
            if (!span[i].IsDestroyed)
            {
                span[kept++] = span[i];
            }
        }

        objects.RemoveRange(kept, span.Length - kept);
    }

    private void RemoveDestroyed(List<Component> components)
    {
        var span = CollectionsMarshal.AsSpan(components);
        var kept = FirstRegisteredFrom(span, _firstDestroyedRegistration);
        for (var i = kept; i < span.Length; i++)
        {
            // A destroyed object's components are marked destroyed too, save one added to it after its destroy.
            if (!span[i].IsDestroyedComponent && !span[i].GameObject.IsDestroyed)
            {
                span[kept++] = span[i];
            }
        }

        components.RemoveRange(kept, span.Length - kept);
    }

    /// <summary>Where the first component registered at or after <paramref name="registration"/> stands in a list of the world's order.</summary>
    internal static int FirstRegisteredFrom<T>(Span<T> components, int registration)
        where T : Component
    {
        int low = 0, high = components.Length;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            (low, high) = components[mid].RegisteredAt < registration ? (mid + 1, high) : (low, mid);
        }

        return low;
    }

    // The object's place in a UI tree is carried down the walk: asking each object walked its whole parent chain several times.
    private void DestroyTree(GameObject gameObject, bool aboveInUiTree)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        var transform = gameObject.Transform;
        var inUiTree = aboveInUiTree || transform.PlacesUi;
        _firstDestroyedId = Math.Min(_firstDestroyedId, gameObject.Id);
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyTree(transform.GetChild(i).GameObject, inUiTree);
        }

        foreach (var component in gameObject.ComponentList)
        {
            if (component.Awoken && component.EnabledCalled)
            {
                CallDisable(component, inUiTree);
            }
        }

        foreach (var component in gameObject.ComponentList)
        {
            if (component.Awoken)
            {
                component.OnDestroy();
            }

            component.IsDestroyedComponent = true;
            _firstDestroyedRegistration = Math.Min(_firstDestroyedRegistration, component.RegisteredAt);
            _host.Routines.StopAll(component);
            _host.DelayedCalls.CancelAll(component);
        }

        _host.Tweens.Kill(transform);
        if (gameObject.Kept is { } instance)
        {
            _released.Add(instance);
        }

        gameObject.IsDestroyed = true;
        gameObject.DestroyPending = false;
        transform.SetParent(null, false);
        _host.MarkChanged(transform.PlacesUi);
    }

    public T? FindObjectOfType<T>()
        where T : class
    {
        var exactType = ExactType<T>();
        foreach (var component in _components)
        {
            if (IsOfType<T>(component, exactType) && component.GameObject.IsAlive && component.GameObject.ActiveInHierarchy)
            {
                return (T)(object)component;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>()
        where T : class
    {
        var result = new List<T>();
        var exactType = ExactType<T>();
        foreach (var component in _components)
        {
            if (IsOfType<T>(component, exactType) && component.GameObject.IsAlive && component.GameObject.ActiveInHierarchy)
            {
                result.Add((T)(object)component);
            }
        }

        return result;
    }

    // A sealed type is matched by its exact type: the cast in code shared by every T looked the type up for each of thousands of components.
    private static Type? ExactType<T>() => typeof(T).IsSealed ? typeof(T) : null;

    private static bool IsOfType<T>(Component component, Type? exactType)
        where T : class => exactType is null ? component is T : component.GetType() == exactType;

    public GameObject? FindWithTag(string tag)
    {
        foreach (var gameObject in _objects)
        {
            if (gameObject.IsAlive && gameObject.ActiveInHierarchy && gameObject.Tag == tag)
            {
                return gameObject;
            }
        }

        return null;
    }

    public GameObject? Find(string name)
    {
        foreach (var gameObject in _objects)
        {
            if (gameObject.IsAlive && gameObject.ActiveInHierarchy && gameObject.Name == name)
            {
                return gameObject;
            }
        }

        return null;
    }
}
