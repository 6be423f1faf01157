using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Services;

/// <summary>Asks a player who has just won to rate the game, at most once per run.</summary>
public sealed class RateUsController : Component
{
    private const int MIN_LEVEL = 2;

    /// <summary>The rate-us pop-up of the scene; no operation opens it.</summary>
    public GameObject? RateUsPopUp;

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
            if (GoogleRateUs.Inst is { } rateUs)
            {
                rateUs.StartRoutine(rateUs.Rate());
            }
        }

        return due;
    }
}
