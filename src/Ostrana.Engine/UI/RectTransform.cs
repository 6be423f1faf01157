using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out in reference pixels inside its parent's rectangle. The
/// convention is the screen's: origin at the top-left, y down, so an anchor or pivot of (0, 0) is the
/// top-left corner and (1, 1) the bottom-right. <see cref="AnchoredPosition"/> is the offset of the
/// pivot from the anchor reference point and is stored as the x and y of
/// <see cref="Transform.LocalPosition"/>, so local-move tweens move UI too; the transform's local
/// scale (x, y) and z rotation (degrees, clockwise on screen) apply about the pivot and carry over
/// to the children. Parent UI objects with <c>SetParent(parent, false)</c>.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta) _built;

    protected internal override bool IsReusable => true;

    protected internal override void Awake() => Transform.PlacesUi = true;

    private protected override void KeepBuiltState() => _built = (_anchorMin, _anchorMax, _pivot, _sizeDelta);

    private protected override void RestoreBuiltState() => (_anchorMin, _anchorMax, _pivot, _sizeDelta) = _built;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that sits at the anchored position and that scale and rotation turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The size beyond the span of the anchors; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Offset of the top-left corner from the top-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Offset of the bottom-right corner from the bottom-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>The rectangle in the parent's layout space, in reference pixels (before this object's scale and rotation).</summary>
    public UiRect LocalRect
    {
        get
        {
            GetLayout(out var rect, out _);
            return rect;
        }
    }

    public Vector2 Size => LocalRect.Size;

    /// <summary>Fills the parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors and pivots at one point of the parent (e.g. (0.5, 0) for top-centre) with a fixed size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>The bounding box of the drawn rectangle in screen pixels.</summary>
    public UiRect GetScreenRect()
    {
        GetLayout(out var rect, out var toScreen);
        return UiGeometry.Bounds(rect, toScreen);
    }

    /// <summary>Converts a screen point into this rectangle's space: reference pixels from its top-left corner.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        GetLayout(out var rect, out var toScreen);
        if (!Matrix3x2.Invert(toScreen, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse) - rect.Position;
        return true;
    }

    /// <summary>
    /// The anchored position that would put this rectangle's centre on <paramref name="screen"/>,
    /// whatever its anchors: for moving one element onto another that is anchored elsewhere.
    /// </summary>
    public Vector2 AnchoredPositionAt(Vector2 screen)
    {
        LayoutOf(Transform.Parent, out _, out var parentToScreen);
        if (!Matrix3x2.Invert(parentToScreen, out var inverse))
        {
            return AnchoredPosition;
        }

        return AnchoredPosition + Vector2.TransformNormal(screen - GetScreenRect().Center, inverse);
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        GetLayout(out var rect, out var toScreen);
        return UiGeometry.Contains(rect, toScreen, screen);
    }

    /// <summary>The rectangle inside a parent rectangle, both in the same space.</summary>
    internal UiRect ComputeRect(in UiRect parent)
    {
        var x0 = parent.X + (parent.Width * _anchorMin.X);
        var x1 = parent.X + (parent.Width * _anchorMax.X);
        var y0 = parent.Y + (parent.Height * _anchorMin.Y);
        var y1 = parent.Y + (parent.Height * _anchorMax.Y);
        var w = x1 - x0 + _sizeDelta.X;
        var h = y1 - y0 + _sizeDelta.Y;
        var p = Transform.LocalPosition;
        var px = x0 + ((x1 - x0) * _pivot.X) + p.X;
        var py = y0 + ((y1 - y0) * _pivot.Y) + p.Y;
        return new UiRect(px - (w * _pivot.X), py - (h * _pivot.Y), w, h);
    }

    /// <summary>This object's scale and rotation about its pivot, in its parent's layout space.</summary>
    internal Matrix3x2 LocalMatrix(in UiRect rect)
    {
        var scale = Transform.LocalScale;
        var angle = Transform.LocalEulerAngles.Z;
        if (scale.X == 1f && scale.Y == 1f && angle == 0f)
        {
            return Matrix3x2.Identity;
        }

        var pivot = new Vector2(rect.X + (rect.Width * _pivot.X), rect.Y + (rect.Height * _pivot.Y));
        var m = Matrix3x2.CreateScale(new Vector2(scale.X, scale.Y), pivot);
        return angle == 0f ? m : m * Matrix3x2.CreateRotation(angle * MathF.PI / 180f, pivot);
    }

    /// <summary>The layout rectangle and the map from its space to the screen, walking up to the canvas.</summary>
    internal void GetLayout(out UiRect rect, out Matrix3x2 toScreen)
    {
        if (GetComponent<Canvas>() is { IsRoot: true } canvas)
        {
            rect = canvas.ReferenceRect;
            toScreen = canvas.CanvasToScreen;
            return;
        }

        LayoutOf(Transform.Parent, out var parentRect, out var parentToScreen);
        rect = ComputeRect(parentRect);
        toScreen = LocalMatrix(rect) * parentToScreen;
    }

    private void LayoutOf(Transform? t, out UiRect rect, out Matrix3x2 toScreen)
    {
        // Objects without a rectangle pass their parent's through.
        for (; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { } parent)
            {
                parent.GetLayout(out rect, out toScreen);
                return;
            }

            if (t.GameObject.GetComponent<Canvas>() is { IsRoot: true } canvas)
            {
                rect = canvas.ReferenceRect;
                toScreen = canvas.CanvasToScreen;
                return;
            }
        }

        rect = UiViewport.CanvasRect(Host.Screen);
        toScreen = UiViewport.CanvasToScreen(Host.Screen);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Host.VisualsChanged = true;
        }
    }
}
