using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.UI;

/// <summary>
/// A control the pointer works: it can be made non-interactable and tints its target graphic
/// (by default the graphic on its own object) for the normal, hovered, pressed and disabled states.
/// </summary>
public abstract class Selectable : UiElement, IUiPointerHandler, IUiHoverHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _targetResolved;
    private bool _keyFocused;
    private (bool Interactable, Graphic? Target, bool TargetResolved, Color Normal, Color Highlighted, Color Pressed, Color Disabled, Color Focused) _built;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                if (!value)
                {
                    IsPressed = false;
                }

                ApplyTint();
            }
        }
    }

    /// <summary>The graphic tinted by state; the graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!_targetResolved && GameObject is not null)
            {
                _targetGraphic ??= GetComponent<Graphic>();
                _targetResolved = _targetGraphic is not null;
            }

            return _targetGraphic;
        }
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value)
            {
                _targetGraphic.Tint = Color.White;
            }

            _targetGraphic = value;
            _targetResolved = true;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint while the keyboard's focus is on this control.</summary>
    public Color FocusedColor { get; set; } = new(1f, 0.86f, 0.45f);

    /// <summary>The keyboard's focus is on this control (see <see cref="KeyNavigator"/>).</summary>
    public bool IsKeyFocused
    {
        get => _keyFocused;
        internal set
        {
            _keyFocused = value;
            ApplyTint();
        }
    }

    /// <summary>The keyboard's press (Enter): what a click does, while interactable.</summary>
    public void Submit()
    {
        if (IsInteractable() && IsActiveAndEnabled)
        {
            Clicked(default);
        }
    }

    /// <summary>A left or right arrow while focused; true when the control used it.</summary>
    protected internal virtual bool Step(int direction) => false;

    /// <summary>The pointer is over this control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>A press that began on this control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => _interactable && GroupsAllowInteraction();

    void IUiPointerHandler.OnPointerDown(in UiPointer pointer)
    {
        if (!IsInteractable())
        {
            return;
        }

        IsPressed = true;
        ApplyTint();
        Pressed(pointer);
    }

    void IUiPointerHandler.OnPointerUp(in UiPointer pointer)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        ApplyTint();
        Released(pointer);
    }

    void IUiPointerHandler.OnPointerClick(in UiPointer pointer)
    {
        if (IsInteractable())
        {
            Clicked(pointer);
        }
    }

    void IUiHoverHandler.OnPointerEnter()
    {
        IsHovered = true;
        ApplyTint();
    }

    void IUiHoverHandler.OnPointerExit()
    {
        IsHovered = false;
        ApplyTint();
    }

    protected virtual void Pressed(in UiPointer pointer)
    {
    }

    protected virtual void Released(in UiPointer pointer)
    {
    }

    protected virtual void Clicked(in UiPointer pointer)
    {
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyTint();
    }

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (_interactable, _targetGraphic, _targetResolved, NormalColor, HighlightedColor, PressedColor, DisabledColor, FocusedColor);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_interactable, _targetGraphic, _targetResolved, NormalColor, HighlightedColor, PressedColor, DisabledColor, FocusedColor) = _built;
        (_keyFocused, IsHovered, IsPressed) = (false, false, false);
    }

    /// <summary>Sets the target graphic's tint for the current state.</summary>
    protected void ApplyTint()
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        graphic.Tint = !_interactable ? DisabledColor
            : IsPressed && IsHovered ? PressedColor
            : IsHovered ? HighlightedColor
            : _keyFocused ? FocusedColor
            : NormalColor;
    }
}
