using Ostrana.Engine.Storage;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Services;

/// <summary>Asks to rate the game on its store page, or later.</summary>
public sealed class RateUsPopUp : Component
{
    /// <summary>The game's store page, with the referrer that says the visit came from this pop-up.</summary>
    internal string _storePage = string.Empty;

    public void OnRateUsPressed()
    {
        if (DataManager.Inst is { } data)
        {
            data.PlayerData.HasRated = true;
            data.Save();
        }

        AnalyticsController.Instance?.SendDesignEvent("Rate:Yes", AnalyticsController.NO_VALUE);
        TelemetryController.Instance?.SendCustomEvent("rate_us_yes", string.Empty, string.Empty, TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
        Application.OpenUrl(_storePage);
    }

    public void OnLaterPressed()
    {
        if (SessionDataContainer.Inst is { } session)
        {
            session.HasSeenRateUsThisSession = true;
        }

        AnalyticsController.Instance?.SendDesignEvent("Rate:Later", AnalyticsController.NO_VALUE);
        TelemetryController.Instance?.SendCustomEvent("rate_us_later", string.Empty, string.Empty, TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
    }
}
