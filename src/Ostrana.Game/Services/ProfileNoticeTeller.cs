using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>Tells the player, once, about a problem with the saved profile when the scene starts.</summary>
public sealed class ProfileNoticeTeller : Component
{
    internal GeneralPopup? _popup;

    protected override void Start()
    {
        if (_popup is not null && DataManager.Inst?.TakeNotice() is { } notice)
        {
            _popup.SetTitle("Your Profile");
            _popup.SetInfo(notice, true, true);
        }
    }
}
