namespace Ostrana.Game.Services;

/// <summary>The first analytics service: design, progression, resource and error events, sent at once. Any call may throw.</summary>
public interface IAnalyticsService
{
    void Initialize();

    /// <summary>A design event; <paramref name="value"/> null when it carries none.</summary>
    void AddDesignEvent(string eventId, float? value);

    /// <summary>A progression event of one to three levels (a null level is absent); <paramref name="score"/> null when none.</summary>
    void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02, string? progression03, int? score);

    void AddResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    void AddErrorEvent(ErrorSeverity severity, string message);
}
