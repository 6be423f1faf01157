namespace Ostrana.Engine.Scenes;

/// <summary>An object in a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private string _tag = "Untagged";
    private bool _isDestroyed;

    /// <summary>Creates an object in the current scene of the current host.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Host = EngineHost.Current;
        Name = name;
        Id = Host.World.NextObjectId();
        Transform = new Transform(this);
        Scene = Host.Scenes.SceneForNewObjects;
        ActiveInHierarchy = true;
        Host.World.AddObject(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
    }

    public EngineHost Host { get; }
    public int Id { get; private set; }
    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag != value)
            {
                _tag = value;
                Host.World.NoteChange();
            }
        }
    }

    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set
        {
            _isDestroyed = value;
            Host.World.NoteChange();
        }
    }

    internal bool DestroyPending { get; set; }

    /// <summary>Set on the root of a prefab instance that is kept for reuse once destroyed.</summary>
    internal KeptInstance? Kept { get; set; }

    /// <summary>True while the object exists and is not destroyed or waiting to be.</summary>
    public bool IsAlive => !IsDestroyed && !DestroyPending;

    public IReadOnlyList<Component> Components => _components;

    // The list itself, for the engine's own walks: a foreach over the read-only view allocates an enumerator.
    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Counts a change to state a component keeps that others watch (see <see cref="World.Changes"/>).</summary>
    public void NoteChange() => Host.World.NoteChange();

    /// <summary>Adds a component; its Awake and OnEnable run now, or when the scene or prefab under construction is complete.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        // One with no Start and no frame calls has nothing to wait for: a frame run only to start it would do nothing.
        component.UpdatesEveryFrame = FrameOverrides<T>.Update;
        component.LateUpdatesEveryFrame = FrameOverrides<T>.LateUpdate;
        component.StartsAtOnce = !FrameOverrides<T>.Start && !FrameOverrides<T>.Update && !FrameOverrides<T>.LateUpdate;
        component.Started = component.StartsAtOnce;
        Host.World.Register(component);
        return component;
    }

    /// <summary>Brings a destroyed object of a kept instance back as a new one: a new id, in the scene being built, active as built under <paramref name="parent"/>.</summary>
    internal void Revive(string name, string tag, bool active, Transform? parent)
    {
        Id = Host.World.NextObjectId();
        Name = name;
        Tag = tag;
        Scene = Host.Scenes.SceneForNewObjects;
        IsDestroyed = false;
        DestroyPending = false;
        _activeSelf = active;
        ActiveInHierarchy = active && (parent is null || parent.GameObject.ActiveInHierarchy);
        Host.World.AddObject(this);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy() => RefreshActiveInHierarchy(null);

    // The walk down a subtree tells each child whether its parent lies in a UI tree: asking each object walked its whole parent chain.
    private void RefreshActiveInHierarchy(bool? parentInUiTree)
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy) && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        // By index: an OnEnable or OnDisable may add components or children.
        if (now)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                Host.World.OnBecameActive(_components[i]);
            }
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
            {
                Host.World.OnBecameInactive(_components[i]);
            }
        }

        // After the components woke: a UI rectangle's Awake is what marks the object as part of a UI tree.
        var inUiTree = parentInUiTree is { } above ? above || Transform.PlacesUi : Transform.InUiTree;
        Host.MarkChanged(inUiTree);

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActiveInHierarchy(inUiTree);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is null || !gameObject.IsAlive)
        {
            return;
        }

        gameObject.Host.World.QueueDestroy(gameObject);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var root = gameObject.Transform.Root.GameObject;
        root.Host.Scenes.MoveToPersistent(root);
    }

    public override string ToString() => Name;
}
