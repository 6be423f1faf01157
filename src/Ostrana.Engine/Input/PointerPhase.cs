namespace Ostrana.Engine.Input;

/// <summary>The state of the pointer (mouse button 0 or the first touch) this frame.</summary>
public enum PointerPhase
{
    None,
    Began,
    Held,
    Ended,
    Cancelled,
}
