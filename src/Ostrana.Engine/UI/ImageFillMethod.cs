namespace Ostrana.Engine.UI;

/// <summary>
/// How an image shows part of itself by its fill amount: horizontal from the left, vertical from
/// the bottom, radial clockwise from the top (12 o'clock).
/// </summary>
public enum ImageFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
