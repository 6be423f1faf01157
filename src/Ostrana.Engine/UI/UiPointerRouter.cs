/*
 * Turns the host's pointer state into calls on the UI components under the pointer. Process runs
 * after layout, ray-casts once, and uses that hit for hover first, then the press phase, then the
 * wheel; the focused input field gets the keyboard last. Begin picks the press and drag handlers
 * from the hit, and Move and End work with those stored handlers wherever the pointer goes since.
 * FindHandler walks from the hit up through its parents, and IsLive guards stored handlers that
 * may have been disabled or destroyed between frames.
 */
using System.Numerics;
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>Delivers the pointer to UI handlers once a frame, before the game's updates.</summary>
internal sealed class UiPointerRouter(UiSystem system)
{
    /// <summary>
    /// Can differ from the drag handler, as with a button inside a scroll list; becomes null once
    /// that drag takes over.
    /// </summary>
    private IUiPointerHandler? _press;
    private IUiDragHandler? _drag;
    private IUiHoverHandler? _hover;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    public Graphic? Hit { get; private set; }
    public bool IsOverUi => Hit is not null;
    public bool IsCaptured { get; private set; }

    public void Process()
    {
        var input = system.Host.Input;
        var position = input.PointerPosition;
        var phase = input.Phase;
        // A still pointer over a UI that nothing has changed since the last frame hits what it hit then.
        var hit = Hit = system.Raycast(position);

        // A lifted finger hovers over nothing, but the Ended frame still counts, so the exit comes
        // a frame after the release.
        var hover = input.IsTouch && !input.PointerHeld && phase != PointerPhase.Ended ? null : FindHandler<IUiHoverHandler>(hit);
        if (!ReferenceEquals(hover, _hover))
        {
            if (IsLive(_hover))
            {
                _hover!.OnPointerExit();
            }

            _hover = hover;
            hover?.OnPointerEnter();
        }

        switch (phase)
        {
            case PointerPhase.Began:
                Begin(hit, position);
                break;
            case PointerPhase.Held:
                Move(position);
                break;
            case PointerPhase.Ended:
            case PointerPhase.Cancelled:
                End(hit, position, phase == PointerPhase.Ended);
                break;
            default:
                // Not cleared in End, so the game's updates on the release frame still see the
                // press as the UI's.
                IsCaptured = false;
                break;
        }

        if (input.ScrollDelta != 0f && FindHandler<IUiScrollHandler>(hit) is { } scroll)
        {
            scroll.OnScroll(input.ScrollDelta, new UiPointer(position, position, position));
        }

        if (system.Focused is { } focused)
        {
            if (focused.IsActiveAndEnabled)
            {
                focused.ProcessKeyboard(input);
            }
            else
            {
                system.Focused = null;
            }
        }
    }

    private void Begin(Graphic? hit, Vector2 position)
    {
        // Any hit graphic captures the press, even with no handler at or above it.
        IsCaptured = hit is not null;
        _pressPosition = position;
        _lastPosition = position;
        _dragging = false;
        _press = FindHandler<IUiPointerHandler>(hit);
        _drag = FindHandler<IUiDragHandler>(hit);

        // A press anywhere but on the field being edited ends its edit.
        if (system.Focused is { } focused && !ReferenceEquals(focused, _press))
        {
            focused.EndEdit();
        }

        _press?.OnPointerDown(new UiPointer(position, position, position));
    }

    private void Move(Vector2 position)
    {
        if (position == _lastPosition)
        {
            return;
        }

        var pointer = new UiPointer(position, _lastPosition, _pressPosition);
        // Stored before the threshold test, so the first OnDrag has only the latest step as its
        // Delta; the whole travel is Position minus PressPosition.
        _lastPosition = position;
        if (!IsLive(_drag))
        {
            // The drag is dropped for the rest of the gesture, but the press stays and can still
            // end in a click.
            _drag = null;
            _dragging = false;
            return;
        }

        if (!_dragging)
        {
            // A component that handles both press and drag starts at the first movement.
            // Otherwise, with a threshold of 10, a move of (5, 5) waits at about 7.07, while (6,
            // 8) is exactly 10 and starts the drag.
            var own = ReferenceEquals(_drag, _press);
            if (!own && Vector2.Distance(position, _pressPosition) < system.DragThreshold)
            {
                return;
            }

            _dragging = true;
            if (!own && _press is not null)
            {
                // The drag of a scroll list takes the gesture from the button it began on.
                if (IsLive(_press))
                {
                    _press.OnPointerUp(pointer);
                }

                _press = null;
            }

            _drag!.OnBeginDrag(pointer);
        }

        _drag!.OnDrag(pointer);
    }

    private void End(Graphic? hit, Vector2 position, bool released)
    {
        var pointer = new UiPointer(position, _lastPosition, _pressPosition);
        var press = _press;
        var drag = _drag;
        var dragging = _dragging;
        // Cleared before the callbacks, so the gesture is already over when handlers run.
        _press = null;
        _drag = null;
        _dragging = false;
        if (dragging && IsLive(drag))
        {
            drag!.OnEndDrag(pointer);
        }

        if (IsLive(press))
        {
            press!.OnPointerUp(pointer);
            // Compares handlers, not graphics: releasing over another child of the same button
            // still clicks. A cancelled press gets OnPointerUp only.
            if (released && ReferenceEquals(FindHandler<IUiPointerHandler>(hit), press))
            {
                press.OnPointerClick(pointer);
            }
        }
    }

    /// <summary>Drops handlers that were destroyed; each was never live again, so nothing it would be told is lost.</summary>
    public void ForgetDestroyed()
    {
        _press = IsDestroyed(_press) ? null : _press;
        _drag = IsDestroyed(_drag) ? null : _drag;
        _hover = IsDestroyed(_hover) ? null : _hover;
    }

    private static bool IsDestroyed(object? handler) => handler is Component { IsDestroyedComponent: true };

    /// <summary>
    /// False for null too, which is what makes the null-forgiving calls after it valid.
    /// </summary>
    private static bool IsLive(object? handler) => handler is Component { IsActiveAndEnabled: true } c && c.GameObject.IsAlive;

    /// <summary>The nearest enabled component of type <typeparamref name="T"/> at or above the hit graphic.</summary>
    private static T? FindHandler<T>(Graphic? hit)
        where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                // A disabled handler is passed over and the search goes on upwards; on one object
                // the first match in component order wins.
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
