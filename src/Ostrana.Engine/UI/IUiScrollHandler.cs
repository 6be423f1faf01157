namespace Ostrana.Engine.UI;

/// <summary>A component that takes mouse-wheel movement over it.</summary>
public interface IUiScrollHandler
{
    /// <summary>Positive <paramref name="delta"/> is the wheel turned up (away from the user).</summary>
    void OnScroll(float delta, in UiPointer pointer);
}
