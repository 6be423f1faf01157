namespace Ostrana.Engine.UI;

/// <summary>
/// A component that takes presses. The nearest one at or above the graphic under the pointer gets
/// the press; it hears the release wherever it happens, and a click when the release lands on it too.
/// </summary>
public interface IUiPointerHandler
{
    void OnPointerDown(in UiPointer pointer);

    /// <summary>The press ended: released, cancelled, or taken over by a drag of a scroll list above.</summary>
    void OnPointerUp(in UiPointer pointer);

    void OnPointerClick(in UiPointer pointer);
}
