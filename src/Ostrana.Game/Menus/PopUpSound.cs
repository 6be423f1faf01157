using Ostrana.Game.Table;

namespace Ostrana.Game.Menus;

/// <summary>Plays the pop-up sound each time its object is shown.</summary>
public sealed class PopUpSound : Component
{
    protected override bool IsReusable => true;

    protected override void OnEnable() =>
        References.Inst?.SoundCont?.PlayGeneralSound(SoundController.SoundClip.OpenPopUp);
}
