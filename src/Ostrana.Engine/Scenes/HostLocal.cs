namespace Ostrana.Engine.Scenes;

/// <summary>
/// A value that each host keeps for itself: the stand-in for a static field, so that
/// hosts on different threads never see each other's instances or listeners.
/// </summary>
public sealed class HostLocal<T>
{
    // Read many times a frame (every singleton and the table's registry go through one): a fixed slot, not a lookup.
    private readonly int _slot = HostLocalSlots.Next();

    public T? Value
    {
        get => EngineHost.Current.GetLocal(_slot) is T value ? value : default;
        set => EngineHost.Current.SetLocal(_slot, value);
    }
}
