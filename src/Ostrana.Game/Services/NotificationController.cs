using Ostrana.Engine.Storage;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>
/// Schedules the reminders that invite the player back. Each start withdraws what the last run
/// scheduled and, if the player allows notifications, schedules the set afresh from now, kept out of
/// the night hours.
/// </summary>
public sealed class NotificationController : SingletonMono<NotificationController>
{
    public const string CHANNEL_ID = "channel_id";
    public const string SMALL_ICON = "icon_small";
    public const string LARGE_ICON = "icon_large";

    private const int DEFAULT_IMPORTANCE = 3;
    private const int MORNING_HOUR = 9;
    private const int NIGHT_SHIFT_HOURS = 8;
    private const int NONE = -1;

    private static readonly NotificationChannel _channel = new(CHANNEL_ID, "Default Channel", "Generic notifications", DEFAULT_IMPORTANCE);

    private bool _keepNotificationsInInterval = true;
    private int _spinNotifId = NONE;
    private INotificationService? _service;

    protected override void InitOnAwake() => _service = GameServices.Current.Notifications;

    protected override void Start()
    {
        Guard(s => s.CancelAll());
        if (!Allowed)
        {
            return;
        }

        Guard(s => s.RegisterChannel(_channel));
        CheckNotifications();
    }

    /// <summary>Schedules the three reminders, in order.</summary>
    public void CheckNotifications()
    {
        SendNotification("Are you bored?", "Come and play Ostrana!", "one_day", TimeSpan.FromHours(20));
        SendNotification("Long time no see...", "Come and play Ostrana!", "two_days", TimeSpan.FromHours(48));
        SendNotification("Are you bored?", "Come and play Ostrana!", "today", TimeSpan.FromHours(3));
    }

    /// <summary>Schedules one notification <paramref name="notifTime"/> from now; the service's id, or -1 when notifications are off.</summary>
    public int SendNotification(string notifTitle, string notifText, string intent, TimeSpan notifTime)
    {
        if (!Allowed || _service is null)
        {
            return NONE;
        }

        var fireTime = WallClock.LocalNow + notifTime;
        if (_keepNotificationsInInterval)
        {
            fireTime = CheckNotifInterval(fireTime);
        }

        try
        {
            return _service.Schedule(new ScheduledNotification(0, CHANNEL_ID, notifTitle, notifText, SMALL_ICON, LARGE_ICON, fireTime, intent));
        }
        catch (Exception)
        {
            return NONE;
        }
    }

    /// <summary>A fire time before 09:00 moves 8 hours later.</summary>
    public static DateTime CheckNotifInterval(DateTime dateTime) =>
        dateTime.Hour >= MORNING_HOUR ? dateTime : dateTime.AddHours(NIGHT_SHIFT_HOURS);

    /// <summary>Withdraws everything scheduled (notifications turned off).</summary>
    public void CancelNotifications()
    {
        Guard(s => s.CancelAll());
        _spinNotifId = NONE;
    }

    /// <summary>Schedules the set from now (notifications turned on).</summary>
    public void EnableNotifications()
    {
        Guard(s => s.RegisterChannel(_channel));
        CheckNotifications();
    }

    public void RescheduleNotifications()
    {
        CancelNotifications();
        if (Allowed)
        {
            CheckNotifications();
        }
    }

    public void SendSpinNotif() =>
        _spinNotifId = SendNotification("Spin Wheel is READY!", "Spin the wheel and win prizes!", "spin", TimeSpan.FromHours(2));

    public void CancelSpinNotif()
    {
        if (_spinNotifId != NONE)
        {
            var id = _spinNotifId;
            Guard(s => s.Cancel(id));
            _spinNotifId = NONE;
        }
    }

    private static bool Allowed => DataManager.Inst?.PlayerData.SendNotification == true;

    // The reminders are a courtesy: a service that fails leaves them unscheduled, nothing more.
    private void Guard(Action<INotificationService> call)
    {
        if (_service is null)
        {
            return;
        }

        try
        {
            call(_service);
        }
        catch (Exception)
        {
        }
    }
}
