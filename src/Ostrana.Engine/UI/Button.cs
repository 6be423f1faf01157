namespace Ostrana.Engine.UI;

/// <summary>A push button: a press and a release on the same button, while interactable, raise <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    private Action? _builtOnClick;

    public event Action? OnClick;

    protected internal override bool IsReusable => true;

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _builtOnClick = OnClick;
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        OnClick = _builtOnClick;
    }

    protected override void Clicked(in UiPointer pointer) => OnClick?.Invoke();
}
