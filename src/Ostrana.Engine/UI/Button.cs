namespace Ostrana.Engine.UI;

/// <summary>A push button: a press and a release on the same button, while interactable, raise <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    public event Action? OnClick;

    protected override void Clicked(in UiPointer pointer) => OnClick?.Invoke();
}
