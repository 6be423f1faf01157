using Ostrana.Engine.UI;

namespace Ostrana.Game.Services;

/// <summary>A button that shows a rewarded ad, usable only while one is loaded.</summary>
public sealed class AdButton : Component
{
    public GameObject? AdsLoadedObjects;
    public GameObject? AdsDisabledObjects;
    public Button? AdsButton;

    protected override bool IsReusable => true;

    public void OnButtonInteractableChanged(bool interactable)
    {
        AdsButton ??= GetComponent<Button>();
        AdsButton?.Interactable = interactable;
        AdsLoadedObjects?.SetActive(interactable);
        AdsDisabledObjects?.SetActive(!interactable);
    }
}
