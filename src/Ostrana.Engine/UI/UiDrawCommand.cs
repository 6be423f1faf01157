using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.UI;

/// <summary>
/// One thing the host draws for the UI, in screen pixels (top-left origin, y down). Commands come
/// in draw order from <see cref="UiRenderer.Collect(List{UiDrawCommand})"/>.
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }

    /// <summary>The rectangle before rotation; rotation turns it about its centre.</summary>
    public UiRect Rect { get; init; }

    /// <summary>Degrees, clockwise on screen, about the centre of <see cref="Rect"/>.</summary>
    public float Rotation { get; init; }

    /// <summary>Final colour: the element's colour, its state tint and every enclosing group alpha.</summary>
    public Color Color { get; init; }

    /// <summary>The picture of an image; null draws a solid rectangle.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Draw the sprite nine-sliced by its <see cref="Sprite.Border"/>.</summary>
    public bool NineSlice { get; init; }

    /// <summary>Screen pixels per sprite pixel for the unstretched borders of a nine-slice.</summary>
    public float BorderScale { get; init; }

    public ImageFillMethod FillMethod { get; init; }

    /// <summary>0 to 1; meaningful when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount { get; init; }

    /// <summary>When set, nothing outside <see cref="ClipRect"/> is drawn (scroll list viewports).</summary>
    public bool HasClip { get; init; }

    public UiRect ClipRect { get; init; }

    /// <summary>The run of text, for text commands.</summary>
    public string? Text { get; init; }

    /// <summary>Font name the host resolves: "Regular", "Bold" or "Black".</summary>
    public string? Font { get; init; }

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>How the run sits in <see cref="Rect"/> should the host's glyphs measure slightly differently.</summary>
    public TextAnchor Alignment { get; init; }
}
