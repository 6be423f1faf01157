namespace Ostrana.Game.Services;

/// <summary>The machine's local notification service; what it holds outlives the game.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification (its <see cref="ScheduledNotification.Id"/> is ignored) and returns the id the service gives it.</summary>
    int Schedule(ScheduledNotification notification);

    void Cancel(int id);

    /// <summary>Withdraws every scheduled notification of the game.</summary>
    void CancelAll();

    IReadOnlyList<ScheduledNotification> Scheduled { get; }
}
