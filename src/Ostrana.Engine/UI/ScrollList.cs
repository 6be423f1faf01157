using System.Numerics;

namespace Ostrana.Engine.UI;

/// <summary>
/// A vertical scroll view. Its own rectangle is the viewport and clips everything beneath it, for
/// drawing and for the pointer. <see cref="Content"/>, a direct child, is anchored to the top edge
/// and slides up by <see cref="ScrollPosition"/>; the wheel and pointer drags scroll it, clamped so
/// the content never leaves a gap at the top or bottom. Put a raycast-target image on the viewport
/// so drags between rows reach the list.
/// </summary>
public sealed class ScrollList : UiElement, IUiDragHandler, IUiScrollHandler
{
    private RectTransform? _content;
    private float _position;
    private float _dragStartPosition;
    private (RectTransform? Content, float Position, float DragStart, float Sensitivity) _built;

    protected internal override bool IsReusable => true;

    /// <summary>The scrolled child; assigning it anchors it to the top edge, full width.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (value is not null)
            {
                value.AnchorMin = new Vector2(0f, 0f);
                value.AnchorMax = new Vector2(1f, 0f);
                value.Pivot = new Vector2(0.5f, 0f);
                value.SizeDelta = new Vector2(0f, value.SizeDelta.Y);
            }

            ScrollPosition = _position;
        }
    }

    /// <summary>Reference pixels the content is scrolled up by: 0 at the top, <see cref="MaxScroll"/> at the bottom.</summary>
    public float ScrollPosition
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0f, MaxScroll);
            Place();
        }
    }

    /// <summary>How far the content can scroll: its height beyond the viewport's, or 0.</summary>
    public float MaxScroll => _content is null ? 0f : MaxFor(RectTransform.LocalRect);

    /// <summary>Reference pixels scrolled per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public bool IsDragging { get; private set; }

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (_content, _position, _dragStartPosition, ScrollSensitivity);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_content, _position, _dragStartPosition, ScrollSensitivity) = _built;
        IsDragging = false;
    }

    void IUiDragHandler.OnBeginDrag(in UiPointer pointer)
    {
        IsDragging = true;
        _dragStartPosition = _position;
    }

    void IUiDragHandler.OnDrag(in UiPointer pointer)
    {
        // Measured from the press, so the distance the drag threshold swallowed still counts.
        if (IsDragging && RectTransform.ScreenPointToLocal(pointer.PressPosition, out var from) && RectTransform.ScreenPointToLocal(pointer.Position, out var to))
        {
            ScrollPosition = _dragStartPosition - (to.Y - from.Y);
        }
    }

    void IUiDragHandler.OnEndDrag(in UiPointer pointer) => IsDragging = false;

    void IUiScrollHandler.OnScroll(float delta, in UiPointer pointer) => ScrollPosition = _position - (delta * ScrollSensitivity);

    protected internal override void OnEnable() => UiSystem.Of(Host).LayoutComponents++;

    protected internal override void OnDisable()
    {
        UiSystem.Of(Host).LayoutComponents--;
        IsDragging = false;
    }

    /// <summary>Re-clamps after the content changed size; the layout pass calls it with the viewport's rectangle.</summary>
    internal void Refresh(in UiRect viewport)
    {
        if (_content is null)
        {
            return;
        }

        var clamped = Math.Clamp(_position, 0f, MaxFor(viewport));
        if (clamped != _position)
        {
            _position = clamped;
        }

        Place();
    }

    private float MaxFor(in UiRect viewport) =>
        _content is null ? 0f : MathF.Max(0f, _content.ComputeRect(viewport).Height - viewport.Height);

    private void Place()
    {
        if (_content is not null)
        {
            _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, -_position);
        }
    }
}
