namespace Ostrana.Game.Services;

/// <summary>The run-long holder of four shared informers.</summary>
public sealed class InformCanvas : SingletonMono<InformCanvas>
{
    public GeneralPopup? InfoPopup;
    public GeneralPopup? ConfirmPopup;
    public GeneralNotification? InfoNotification;
    public GeneralNotification? ConfirmNotification;
}
