using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>Shows the privacy question at every start of the main menu until it is answered.</summary>
public sealed class PrivacyController : Component
{
    public PrivacyPopUp? PrivacyPopup;

    protected override void Start()
    {
        if (DataManager.Inst?.PlayerData.PrivacyPolicyDecided == false)
        {
            PrivacyPopup?.ShowPrivacyPolicy();
        }
    }

    /// <summary>Lets the player answer again (from the settings).</summary>
    public void ChangeAnswer() => PrivacyPopup?.ShowToChange();
}
