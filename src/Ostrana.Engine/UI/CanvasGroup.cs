namespace Ostrana.Engine.UI;

/// <summary>Multiplies the alpha of a whole subtree, and can make it non-interactive or let the pointer through it.</summary>
public sealed class CanvasGroup : UiElement
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;
    private (float Alpha, bool BlocksRaycasts, bool Interactable) _built;

    protected internal override bool IsReusable => true;

    /// <summary>0 to 1; multiplies with the alpha of groups above.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (_alpha != v)
            {
                _alpha = v;
                MarkChanged();
            }
        }
    }

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (_alpha, _blocksRaycasts, Interactable);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_alpha, _blocksRaycasts, Interactable) = _built;
    }

    /// <summary>When false, no selectable in the subtree reacts to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every graphic of the subtree.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts != value)
            {
                _blocksRaycasts = value;
                MarkPickingChanged();
            }
        }
    }
}
