using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>A component of a UI object: it has a <see cref="UI.RectTransform"/> (added when missing).</summary>
public abstract class UiElement : Component
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;

    private RectTransform? _builtRectTransform;

    // Found when first asked: some builds ask, some leave it to Awake.
    private protected override void KeepBuiltState() => _builtRectTransform = _rectTransform;

    private protected override void RestoreBuiltState() => _rectTransform = _builtRectTransform;

    /// <summary>Tells the host something on screen changed; the pointer hits rectangles, not what is drawn in them.</summary>
    protected void MarkChanged()
    {
        if (GameObject is not null)
        {
            Host.MarkWorldVisualsChanged();
        }
    }

    /// <summary>Tells the UI that what lies under the pointer may have changed, though nothing looks different.</summary>
    protected void MarkPickingChanged()
    {
        if (GameObject is not null)
        {
            Host.MarkUiChanged();
        }
    }

    /// <summary>False when a <see cref="CanvasGroup"/> above (or on) this object is not interactable.</summary>
    protected bool GroupsAllowInteraction()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
