using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>
/// Tells the player about problems with the saved profile on the run-long pop-up: what loading found,
/// once the first scene starts, and a failed save at once, whatever scene is up.
/// </summary>
public sealed class ProfileNoticeTeller : Component
{
    internal GeneralPopup? _popup;

    protected override void OnEnable() => DataManager.NoticeRaised += Tell;

    protected override void OnDisable() => DataManager.NoticeRaised -= Tell;

    protected override void Start() => Tell();

    private void Tell()
    {
        if (_popup is not null && DataManager.Inst?.TakeNotice() is { } notice)
        {
            _popup.SetTitle("Your Profile");
            _popup.SetInfo(notice, true, true);
        }
    }
}
