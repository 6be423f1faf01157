namespace Ostrana.Engine.Scenes;

/// <summary>
/// A value that each host keeps for itself: the stand-in for a static field, so that
/// hosts on different threads never see each other's instances or listeners.
/// </summary>
public sealed class HostLocal<T>
{
    public T? Value
    {
        get => EngineHost.Current.GetLocal(this) is T value ? value : default;
        set => EngineHost.Current.SetLocal(this, value);
    }
}
