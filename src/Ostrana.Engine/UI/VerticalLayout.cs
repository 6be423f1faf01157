using System.Numerics;

namespace Ostrana.Engine.UI;

/// <summary>
/// Stacks the active direct children top to bottom, each keeping its own height, with
/// <see cref="Spacing"/> between them, and (with <see cref="FitHeight"/>) sizes this rectangle to hold them.
/// Applied before every routing and drawing pass.
/// </summary>
public sealed class VerticalLayout : UiElement
{
    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }

    /// <summary>Stretch children to the full width less the side padding (otherwise they keep their width, centred).</summary>
    public bool ControlChildWidth { get; set; } = true;

    /// <summary>Set this rectangle's height to the stacked height.</summary>
    public bool FitHeight { get; set; } = true;

    private (float Spacing, float Top, float Bottom, float Left, float Right, bool ChildWidth, bool Fit) _built;

    protected internal override bool IsReusable => true;

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (Spacing, PaddingTop, PaddingBottom, PaddingLeft, PaddingRight, ControlChildWidth, FitHeight);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (Spacing, PaddingTop, PaddingBottom, PaddingLeft, PaddingRight, ControlChildWidth, FitHeight) = _built;
    }

    protected internal override void OnEnable() => UiSystem.Of(Host).LayoutComponents++;

    protected internal override void OnDisable() => UiSystem.Of(Host).LayoutComponents--;

    internal void Apply(in UiRect own)
    {
        var y = PaddingTop;
        var placed = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            if (placed++ > 0)
            {
                y += Spacing;
            }

            var height = rect.SizeDelta.Y;
            if (ControlChildWidth)
            {
                rect.AnchorMin = new Vector2(0f, 0f);
                rect.AnchorMax = new Vector2(1f, 0f);
                rect.SizeDelta = new Vector2(-(PaddingLeft + PaddingRight), height);
                rect.AnchoredPosition = new Vector2(PaddingLeft - ((PaddingLeft + PaddingRight) * rect.Pivot.X), y + (height * rect.Pivot.Y));
            }
            else
            {
                rect.AnchorMin = new Vector2(0.5f, 0f);
                rect.AnchorMax = new Vector2(0.5f, 0f);
                rect.AnchoredPosition = new Vector2(((PaddingLeft - PaddingRight) / 2f) + (rect.SizeDelta.X * (rect.Pivot.X - 0.5f)), y + (height * rect.Pivot.Y));
            }

            y += height;
        }

        y += PaddingBottom;
        if (FitHeight)
        {
            // Height is anchor span plus size delta.
            var span = own.Height - RectTransform.SizeDelta.Y;
            RectTransform.SizeDelta = new Vector2(RectTransform.SizeDelta.X, y - span);
        }
    }
}
