using System.Globalization;
using Ostrana.Game.Services;

namespace Ostrana.Game.Progress;

/// <summary>The level rule and the experience a game gives.</summary>
public static class GameDynamics
{
    /// <summary>The balance below which the main menu gives the player gold.</summary>
    public const int USER_MIN_GOLD = 100;

    // Past level 50 only every tenth level is reported, to keep the event list short.
    private const int LAST_LEVEL_ALWAYS_REPORTED = 50;

    public static int GameLostExp { get; } = 5;

    public static int GameWonExp { get; } = 10;

    /// <summary>The experience that finishes <paramref name="level"/>.</summary>
    public static int ExperienceToFinish(int level) => (50 * (level / 10)) + 50;

    /// <summary>Gains at most one level when the experience of this level is complete; the last level is never passed.</summary>
    public static void CheckLevelUp()
    {
        if (DataManager.Inst?.PlayerData is not { } data || data.CurrentExperience < data.MaxExpThisLevel || data.Level >= ProfileRanges.MAX_LEVEL)
        {
            return;
        }

        data.CurrentExperience -= data.MaxExpThisLevel;
        data.Level += 1;
        data.MaxExpThisLevel = ExperienceToFinish(data.Level);

        var analytics = AnalyticsController.Instance;
        var telemetry = TelemetryController.Instance;
        if (data.Level <= LAST_LEVEL_ALWAYS_REPORTED || data.Level % 10 == 0)
        {
            analytics?.SendDesignEvent("Level_Up:" + data.Level.ToString(CultureInfo.InvariantCulture), AnalyticsController.NO_VALUE);
            telemetry?.SendCustomEvent("level_up", "level", string.Empty, TelemetryController.NO_NUMBER, data.Level);
        }

        var band = BalanceBand(data.CurrentGold);
        analytics?.SendDesignEvent("Current_Balance:" + band, AnalyticsController.NO_VALUE);
        telemetry?.SendCustomEvent("current_balance", "balance", band, TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
    }

    /// <summary>The analytics name of a gold balance's order of magnitude.</summary>
    public static string BalanceBand(long gold) => gold switch
    {
        < 100 => "Less than 100",
        < 1_000 => "100-1k",
        < 10_000 => "1k-10k",
        < 100_000 => "10k-100k",
        < 1_000_000 => "100k-1m",
        < 10_000_000 => "1m-10m",
        < 100_000_000 => "10m-100m",
        _ => "More than 100m",
    };
}
