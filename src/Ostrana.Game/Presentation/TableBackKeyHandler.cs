using Ostrana.Engine.Input;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>
/// The back key at the table: closes the top open pop-up, or else asks whether to leave the table.
/// A pop-up that must be answered (the round's panels, a forced joker choice) keeps the key.
/// </summary>
public sealed class TableBackKeyHandler : Component
{
    /// <summary>The table's pop-ups, the top-most first.</summary>
    internal List<PopUpCloser> _popUps = [];

    protected override void Update()
    {
        if (PointerInput.BackPressed)
        {
            OnBack();
        }
    }

    public void OnBack()
    {
        // The run-long informers sit above every scene's canvas.
        if (InformCanvas.Inst is { } informers && (TryDismiss(informers.ConfirmPopup) || TryDismiss(informers.InfoPopup)))
        {
            return;
        }

        foreach (var popUp in _popUps)
        {
            if (popUp.PopUp.ActiveInHierarchy)
            {
                popUp.Close?.Invoke();
                return;
            }
        }

        References.Inst?.MainCont?.OnPressedLeave();
    }

    private static bool TryDismiss(UserInformer? informer)
    {
        if (informer is not { GameObject.ActiveInHierarchy: true })
        {
            return false;
        }

        informer.Dismiss();
        return true;
    }
}
