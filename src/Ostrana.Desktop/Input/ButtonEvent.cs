using System.Numerics;

namespace Ostrana.Desktop.Input;

/// <summary>A press or release of the pointer's button, where it happened.</summary>
internal readonly record struct ButtonEvent(Vector2 Position, bool Pressed);
