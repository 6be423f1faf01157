using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>
/// The run-long singletons. Every scene brings them, so any scene can start the game; copies that
/// meet a live instance destroy themselves.
/// </summary>
internal static class PersistentServices
{
    public static void Add()
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        new GameObject("SessionDataContainer").AddComponent<SessionDataContainer>();
        new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        new GameObject("TelemetryController").AddComponent<TelemetryController>();
        var ads = new GameObject("AdController").AddComponent<AdController>();
        ads._interstitialID = ServicesBuilder.INTERSTITIAL_UNIT;
        ads._rewardedID = ServicesBuilder.REWARDED_UNIT;
        InformerBuilder.InformCanvas();
        ServicesBuilder.RunLong();
    }
}
