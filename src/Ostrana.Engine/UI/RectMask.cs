namespace Ostrana.Engine.UI;

/// <summary>Clips everything beneath its object to the object's rectangle, for drawing and for the pointer, as a scroll list's viewport does.</summary>
public sealed class RectMask : UiElement
{
}
