using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.UI;

/// <summary>A UI element that draws: it has a colour and can be the target the pointer hits.</summary>
public abstract class Graphic : UiElement
{
    private Color _color = Color.White;
    private Color _tint = Color.White;
    private bool _raycastTarget = true;
    private (Color Color, Color Tint, bool RaycastTarget) _built;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                MarkChanged();
            }
        }
    }

    /// <summary>Whether the pointer can hit this graphic; a hit blocks everything beneath it, world objects included.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget != value)
            {
                _raycastTarget = value;
                if (value && GameObject is not null)
                {
                    Transform.MarkRaycastTarget();
                }

                MarkPickingChanged();
            }
        }
    }

    /// <summary>The colour a selectable lays over this graphic for its state (hovered, pressed, disabled).</summary>
    internal Color Tint
    {
        get => _tint;
        set
        {
            if (_tint != value)
            {
                _tint = value;
                MarkChanged();
            }
        }
    }

    // A graphic is hit only while enabled, and it is enabled here first.
    protected internal override void OnEnable()
    {
        if (_raycastTarget)
        {
            Transform.MarkRaycastTarget();
        }
    }

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (_color, _tint, _raycastTarget);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_color, _tint, _raycastTarget) = _built;
    }

    /// <summary>The colour drawn: own colour, tint and the alpha of the enclosing groups.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = _color * _tint;
        return c with { A = c.A * groupAlpha };
    }

    /// <summary>Appends this graphic's draw commands.</summary>
    internal abstract void Emit(List<UiDrawCommand> output, in UiDrawContext context);
}
