namespace Ostrana.Game.Services;

/// <summary>A component that exists once within a scene and goes with it.</summary>
public abstract class SingletonInScene<T> : Component
    where T : SingletonInScene<T>
{
    private static readonly HostLocal<T> _instance = new();

    /// <summary>The live instance of the current scene, or null.</summary>
    public static T? Inst => _instance.Value is { } value && value.GameObject.IsAlive ? value : null;

    protected override void Awake()
    {
        var current = _instance.Value;
        if (current is null || !current.GameObject.IsAlive)
        {
            _instance.Value = (T)this;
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
