using Ostrana.Engine.Input;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Presentation;

/// <summary>
/// The back key at the table: closes the top open pop-up, or else asks whether to leave the table.
/// A pop-up that must be answered (the round's panels, a forced joker choice) keeps the key.
/// </summary>
public sealed class TableBackKeyHandler : Component
{
    /// <summary>The table's pop-ups, the top-most first.</summary>
    internal List<PopUpCloser> _popUps = [];

    /// <summary>The table's keys: the back key first steps out of the pile or the melds to the hand.</summary>
    internal TableKeyController? _keys;

    /// <summary>A pop-up or informer is over the table.</summary>
    public bool IsPopUpOpen
    {
        get
        {
            if (InformCanvas.Inst is { } informers && (IsShown(informers.ConfirmPopup) || IsShown(informers.InfoPopup)))
            {
                return true;
            }

            foreach (var popUp in _popUps)
            {
                if (popUp.PopUp.ActiveInHierarchy)
                {
                    return true;
                }
            }

            return false;
        }
    }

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

        if (_keys?.StepBack() ?? false)
        {
            return;
        }

        References.Inst?.MainCont?.OnPressedLeave();
    }

    private static bool IsShown(UserInformer? informer) => informer is { GameObject.ActiveInHierarchy: true };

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
