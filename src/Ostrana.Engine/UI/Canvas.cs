using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// The root of a UI tree. It covers the whole window and lays out its children on a reference area
/// of at least 1920 by 1080 pixels, scaled by <see cref="ScaleFactor"/> so that the reference area
/// just fits: the canvas grows wider or taller with the window's shape, and anchors follow its edges. World sprites are drawn first, then canvases by <see cref="SortingOrder"/>
/// (equal orders in creation order); the pointer reaches the later ones first. A canvas inside
/// another canvas's tree is an ordinary element of it.
/// </summary>
public sealed class Canvas : Component
{
    public const float REFERENCE_WIDTH = 1920f;
    public const float REFERENCE_HEIGHT = 1080f;

    private int _sortingOrder;
    private int _builtSortingOrder;

    protected internal override bool IsReusable => true;

    /// <summary>The canvas area in its own reference pixels for the current window.</summary>
    public UiRect ReferenceRect => UiViewport.CanvasRect(Host.Screen);

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                UiSystem.Of(Host).MarkCanvasOrderDirty();
                Host.VisualsChanged = true;
            }
        }
    }

    /// <summary>The canvas area on screen, in pixels.</summary>
    public UiRect PixelRect => UiViewport.Compute(Host.Screen);

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor => UiViewport.Scale(Host.Screen);

    /// <summary>True unless the canvas sits inside another canvas's tree.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    internal Matrix3x2 CanvasToScreen => UiViewport.CanvasToScreen(Host.Screen);

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var v = PixelRect;
        return (screen - v.Position) / ScaleFactor;
    }

    public Vector2 CanvasToScreenPoint(Vector2 reference) => PixelRect.Position + (reference * ScaleFactor);

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    private protected override void KeepBuiltState() => _builtSortingOrder = _sortingOrder;

    private protected override void RestoreBuiltState() => _sortingOrder = _builtSortingOrder;

    protected internal override void OnEnable() => UiSystem.Of(Host).AddCanvas(this);

    protected internal override void OnDisable() => UiSystem.Of(Host).RemoveCanvas(this);
}
