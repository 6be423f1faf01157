using System.Numerics;
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// The keyboard's way through the controls: Tab and the arrows move a visible focus over the
/// buttons, toggles and sliders the pointer could reach now (shown, interactable, not covered by a
/// pop-up), Shift+Tab steps back, Enter presses the focused one, and left and right move a focused
/// slider. With nothing focused, Enter presses the only control there is, or focuses the first.
/// </summary>
public sealed class KeyNavigator : Component
{
    private const float ROW_HEIGHT = 24f;

    private readonly List<Selectable> _reachable = [];
    private readonly Comparison<Selectable> _readingOrder = ReadingOrder;
    private RectTransform? _ring;
    private Canvas? _ringCanvas;

    /// <summary>While true the scene's own keys have the arrows and Enter; Tab still moves the focus.</summary>
    public Func<bool>? Suspended { get; set; }

    /// <summary>The control the keyboard is on, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>
    /// A frame laid over the focused control every frame, <see cref="RingMargin"/> reference pixels
    /// larger all round, so the focus shows on a control of any colour; hidden while nothing is focused.
    /// </summary>
    public RectTransform? Ring
    {
        get => _ring;
        set
        {
            _ring = value;
            _ringCanvas = value?.GameObject.GetComponentInParent<Canvas>();
            ShowRing();
        }
    }

    public float RingMargin { get; set; } = 10f;

    protected internal override void Update()
    {
        if (Focused is not null && !IsReachable(Focused))
        {
            SetFocus(null);
        }

        if (UiEvents.IsEditingText)
        {
            return;
        }

        if (PointerInput.GetKeyDown(Key.Tab))
        {
            Move(PointerInput.IsModifierDown(Key.Shift) ? -1 : 1);
            return;
        }

        if (Suspended?.Invoke() ?? false)
        {
            return;
        }

        if (PointerInput.GetKeyDown(Key.Enter))
        {
            Press();
            return;
        }

        // Space presses what holds the focus, as on any desktop; with nothing focused it is left to the scene.
        if (PointerInput.GetKeyDown(Key.Space) && Focused is { } focused)
        {
            focused.Submit();
            return;
        }

        var horizontal = PointerInput.GetKeyDown(Key.Left) ? -1 : PointerInput.GetKeyDown(Key.Right) ? 1 : 0;
        if (horizontal != 0 && Focused is not null && Focused.Step(horizontal))
        {
            return;
        }

        var step = horizontal != 0 ? horizontal : PointerInput.GetKeyDown(Key.Up) ? -1 : PointerInput.GetKeyDown(Key.Down) ? 1 : 0;
        if (step != 0)
        {
            Move(step);
        }
    }

    // After the frame's updates, so the ring sits where a moving or growing pop-up has put the control.
    protected internal override void LateUpdate() => ShowRing();

    protected internal override void OnDisable()
    {
        SetFocus(null);
        ShowRing();
    }

    /// <summary>Takes the focus off every control.</summary>
    public void ClearFocus() => SetFocus(null);

    /// <summary>Moves the focus to the next reachable control in reading order, or back with a negative step.</summary>
    public void Move(int step)
    {
        Collect();
        if (_reachable.Count == 0)
        {
            SetFocus(null);
            return;
        }

        var at = Focused is null ? -1 : _reachable.IndexOf(Focused);
        var next = at < 0 ? (step > 0 ? 0 : _reachable.Count - 1) : (((at + step) % _reachable.Count) + _reachable.Count) % _reachable.Count;
        SetFocus(_reachable[next]);
    }

    private void Press()
    {
        if (Focused is { } focused)
        {
            focused.Submit();
            return;
        }

        Collect();
        if (_reachable.Count == 1)
        {
            _reachable[0].Submit();
        }
        else if (_reachable.Count > 1)
        {
            SetFocus(_reachable[0]);
        }
    }

    private void SetFocus(Selectable? next)
    {
        if (Focused == next)
        {
            return;
        }

        if (Focused is { IsDestroyedComponent: false })
        {
            Focused.IsKeyFocused = false;
        }

        Focused = next;
        if (next is not null)
        {
            next.IsKeyFocused = true;
        }
    }

    private void ShowRing()
    {
        if (_ring is null || _ring.IsDestroyedComponent)
        {
            return;
        }

        var target = Focused?.RectTransform;
        if (_ring.GameObject.ActiveSelf != target is not null)
        {
            _ring.GameObject.SetActive(target is not null);
        }

        if (target is null)
        {
            return;
        }

        var rect = target.GetScreenRect();
        var scale = _ringCanvas?.ScaleFactor ?? 1f;
        _ring.SizeDelta = (rect.Size / scale) + new Vector2(2 * RingMargin);
        _ring.AnchoredPosition = _ring.AnchoredPositionAt(rect.Center);
    }

    private void Collect()
    {
        _reachable.Clear();
        if (UiSystem.Find(Host) is not { } system)
        {
            return;
        }

        foreach (var canvas in system.Canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
            {
                CollectUnder(canvas.Transform);
            }
        }

        _reachable.Sort(_readingOrder);
    }

    private void CollectUnder(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (transform.GameObject.GetComponent<Selectable>() is { } selectable && IsReachable(selectable))
        {
            _reachable.Add(selectable);
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectUnder(transform.GetChild(i));
        }
    }

    // What the pointer would hit at the control's centre is the control itself or a part of it.
    private static bool IsReachable(Selectable selectable)
    {
        if (selectable.IsDestroyedComponent || !selectable.IsActiveAndEnabled || !selectable.IsInteractable() || selectable.RectTransform is not { } rect)
        {
            return false;
        }

        var hit = UiEvents.Raycast(rect.GetScreenRect().Center);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == selectable.Transform)
            {
                return true;
            }
        }

        return false;
    }

    private static int ReadingOrder(Selectable a, Selectable b)
    {
        var ca = a.RectTransform!.GetScreenRect().Center;
        var cb = b.RectTransform!.GetScreenRect().Center;
        var rowA = MathF.Round(ca.Y / ROW_HEIGHT);
        var rowB = MathF.Round(cb.Y / ROW_HEIGHT);
        return rowA != rowB ? rowA.CompareTo(rowB) : ca.X.CompareTo(cb.X);
    }
}
