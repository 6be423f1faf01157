namespace Ostrana.Engine.UI;

/// <summary>
/// A component that can be dragged. When it is also the press target the drag starts with the first
/// move; otherwise after <see cref="UiSettings.DragThreshold"/>, and the press target loses its click.
/// </summary>
public interface IUiDragHandler
{
    void OnBeginDrag(in UiPointer pointer);

    void OnDrag(in UiPointer pointer);

    void OnEndDrag(in UiPointer pointer);
}
