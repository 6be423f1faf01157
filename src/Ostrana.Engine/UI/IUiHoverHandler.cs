namespace Ostrana.Engine.UI;

/// <summary>A component that hears the pointer come over it and leave (the nearest one above the graphic hit).</summary>
public interface IUiHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}
