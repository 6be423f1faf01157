using Ostrana.Engine.UI;

namespace Ostrana.Game.Services;

/// <summary>A minimal pop-up that only opens and closes, closing with its "Exit" animation.</summary>
public sealed class PopUpLite : Component
{
    internal bool _closeWithAnimation = true;
    internal UiAnimator? _animator;

    protected override bool IsReusable => true;

    public void ShowPopUp()
    {
        SetAnswerable(true);
        GameObject.SetActive(true);
    }

    public void ClosePopUp()
    {
        // While it plays its way out, a second answer would act on a question already answered.
        SetAnswerable(false);
        if (_closeWithAnimation && _animator is not null && GameObject.ActiveInHierarchy)
        {
            _animator.Play("Exit");
        }
        else
        {
            DisablePopUp();
        }
    }

    public void DisablePopUp() => GameObject.SetActive(false);

    private void SetAnswerable(bool answerable)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = answerable;
        }
    }
}
