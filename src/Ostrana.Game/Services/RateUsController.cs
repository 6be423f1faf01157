using System.Collections;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Services;

/// <summary>
/// Asks a player who has just won to rate the game, at most once per run. The store's review flow
/// is not wired yet: starting the prompt only reports it.
/// </summary>
public sealed class RateUsController : Component
{
    private const int MIN_LEVEL = 2;

    private readonly List<string> _records = [];

    /// <summary>The rate-us pop-up of the scene; no operation opens it.</summary>
    public GameObject? RateUsPopUp;

    /// <summary>Every check this run, oldest first, as "CheckRateUsCondition {result}".</summary>
    public IReadOnlyList<string> Records => _records;

    /// <summary>Starts the rating prompt when it is due; returns whether it started. Call after the game's result is stored.</summary>
    public bool CheckRateUsCondition()
    {
        var session = SessionDataContainer.Inst;
        var profile = DataManager.Inst?.PlayerData;
        var due = session is not null && profile is not null
            && profile.Level >= MIN_LEVEL
            && session.HasWonPreviousGame
            && !profile.HasRated
            && !session.HasSeenRateUsThisSession;
        if (due)
        {
            session!.HasSeenRateUsRecently = true;
            session.HasSeenRateUsThisSession = true;
            StartRoutine(Rate());
        }

        _records.Add(due ? "CheckRateUsCondition true" : "CheckRateUsCondition false");
        return due;
    }

    private static IEnumerator Rate()
    {
        TelemetryController.Instance?.SendCustomEvent("rate_us", "show", string.Empty, TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
        AnalyticsController.Instance?.SendDesignEvent("RateUs:Show", AnalyticsController.NO_VALUE);
        yield break;
    }
}
