namespace Ostrana.Game.Services;

/// <summary>
/// A component that exists once: the first instance of T stays (and runs <see cref="InitOnAwake"/>),
/// a later copy destroys itself without running it.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly HostLocal<T> _instance = new();

    /// <summary>The live instance, or null before the first one wakes or after it is gone.</summary>
    public static T? Inst => _instance.Value is { } value && value.GameObject.IsAlive ? value : null;

    /// <summary>Whether the instance survives scene loads.</summary>
    protected abstract bool SurvivesLoads { get; }

    protected override void Awake()
    {
        var current = _instance.Value;
        if (current is null || !current.GameObject.IsAlive)
        {
            _instance.Value = (T)this;
            if (SurvivesLoads)
            {
                GameObject.DontDestroyOnLoad(GameObject);
            }

            InitOnAwake();
        }
        else if (current != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected virtual void InitOnAwake()
    {
    }
}
