using System.Collections;
using Ostrana.Engine.Routines;

namespace Ostrana.Engine.Scenes;

/// <summary>
/// A behaviour on a <see cref="GameObject"/>. Lifecycle, in order: Awake (when the object is
/// created, or first activated), OnEnable, Start (before its first Update), Update and
/// LateUpdate every frame while active and enabled, OnDisable, OnDestroy. OnApplicationPause
/// and OnApplicationQuit reach every live component.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public EngineHost Host => GameObject.Host;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool IsDestroyedComponent { get; set; }

    // Set once and never cleared: a component that never had a routine or a delayed call is not searched for one
    // (a scene unload asks for each of its thousand-odd components).
    internal bool HasHadRoutines { get; set; }
    internal bool HasHadDelayedCalls { get; set; }

    // When it was put on the world's lists, counting up: each list holds its components in this order.
    internal int RegisteredAt { get; set; }

    // Read once per type when the component is added; a kept prefab instance registers it again with them.
    internal bool UpdatesEveryFrame { get; set; }
    internal bool LateUpdatesEveryFrame { get; set; }
    internal bool StartsAtOnce { get; set; }

    private bool _builtEnabled;

    /// <summary>
    /// True when a kept prefab instance may carry this component into its next use: the engine's own components
    /// put back what their prefab set, and a game component clears in <see cref="OnReuse"/> whatever play left.
    /// </summary>
    protected internal virtual bool IsReusable => false;

    /// <summary>Runs when a kept prefab instance is taken again, before its Awake: leave the fields as a new component has them.</summary>
    protected internal virtual void OnReuse()
    {
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!GameObject.ActiveInHierarchy || !Awoken)
            {
                return;
            }

            if (value)
            {
                Host.World.CallEnable(this);
            }
            else
            {
                Host.World.CallDisable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && Awoken && !IsDestroyedComponent;

    internal void Attach(GameObject gameObject) => GameObject = gameObject;

    /// <summary>Notes the state its prefab built, to put back when a kept instance is used again.</summary>
    internal void KeepBuilt()
    {
        _builtEnabled = _enabled;
        KeepBuiltState();
    }

    /// <summary>Makes a destroyed component of a kept instance new again: it wakes, enables and starts as if just added.</summary>
    internal void Revive()
    {
        Awoken = false;
        Started = StartsAtOnce;
        EnabledCalled = false;
        IsDestroyedComponent = false;
        _enabled = _builtEnabled;
        RestoreBuiltState();
        OnReuse();
    }

    private protected virtual void KeepBuiltState()
    {
    }

    private protected virtual void RestoreBuiltState()
    {
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs a routine on this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public DelayedCall Invoke(Action action, float delay) => Host.DelayedCalls.Schedule(this, action, delay);

    /// <summary>Cancels every pending delayed call of <paramref name="action"/> on this component.</summary>
    public void CancelInvoke(Action action) => Host.DelayedCalls.Cancel(this, action);

    public void CancelInvoke() => Host.DelayedCalls.CancelAll(this);

    public bool IsInvoking(Action action) => Host.DelayedCalls.IsPending(this, action);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();
}
