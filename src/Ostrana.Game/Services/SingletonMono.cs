namespace Ostrana.Game.Services;

/// <summary>
/// A component that exists once per run and survives scene loads. A later copy destroys itself
/// without running <see cref="InitOnAwake"/>.
/// </summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    private static readonly HostLocal<T> _instance = new();

    /// <summary>The live instance, or null before the first one wakes.</summary>
    public static T? Inst => _instance.Value is { } value && value.GameObject.IsAlive ? value : null;

    protected override void Awake()
    {
        var current = _instance.Value;
        if (current is null || !current.GameObject.IsAlive)
        {
            _instance.Value = (T)this;
            GameObject.DontDestroyOnLoad(GameObject);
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
