using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>Starts the ads once the player has answered the privacy question.</summary>
public sealed class AdInitializer : SingletonInScene<AdInitializer>
{
    protected override void Start()
    {
        if (DataManager.Inst?.PlayerData.PrivacyPolicyDecided == true)
        {
            InitializeAds();
        }
    }

    public void InitializeAds() => AdController.Inst?.Init();
}
