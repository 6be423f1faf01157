/*
 * Checks when reminders are scheduled, moved out of the night and withdrawn. Start boots a game on
 * a fixed clock, sets the player's permission and makes one step, in which the controller
 * schedules its set or withdraws the old one. The tests then read the list held by the configured
 * notification service. Tests on a second run hand the first run's data folder to the next host,
 * because the reminders are kept in a file there.
 */
using System.Globalization;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public class NotificationControllerTests
{
    private static readonly DateTime _christmas = new(2026, 12, 25, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The order matters: the profile can be reached after Boot, and the permission has to be set
    /// before the step that acts on it. Setting it later would leave the reminders of the default
    /// setting.
    /// </summary>
    private static GameTestHost Start(DateTime now, bool allowed = true, string? dataDir = null)
    {
        var game = GameTestHost.Create(dataDir: dataDir, clock: new FixedClock(now)).Boot();
        DataManager.Inst!.PlayerData.SendNotification = allowed;
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Gives intent data, day and time, such as "today 25 13:00", in the order in which the service
    /// holds them.
    /// </summary>
    private static string[] Scheduled() =>
    [
        .. GameServicesOf().Notifications.Scheduled.Select(n => $"{n.IntentData} {n.FireTime.ToString("dd HH:mm", CultureInfo.InvariantCulture)}"),
    ];

    private static GameServices GameServicesOf() => GameServices.Current;

    /// <summary>
    /// The reminders are due 20, 48 and 3 hours after the start, and a time before nine moves 8
    /// hours on. From 10:00 the first is due at 06:00 on the 26th and fires at 14:00. From 23:00
    /// the last is due at 02:00 and fires at 10:00, while the first falls on 19:00 and stays.
    /// </summary>
    [Theory]
    [InlineData(10, 0, new[] { "one_day 26 14:00", "two_days 27 10:00", "today 25 13:00" })]
    [InlineData(23, 0, new[] { "one_day 26 19:00", "two_days 27 23:00", "today 26 10:00" })]
    [InlineData(6, 30, new[] { "one_day 26 10:30", "two_days 27 14:30", "today 25 09:30" })]
    public void A_start_schedules_the_three_reminders_in_order_and_out_of_the_night(int hour, int minute, string[] expected)
    {
        using var game = Start(_christmas.AddHours(hour).AddMinutes(minute));

        Assert.Equal(expected, Scheduled());
        var first = GameServicesOf().Notifications.Scheduled[0];
        Assert.Equal(("Are you bored?", "Come and play Ostrana!", "channel_id", "icon_small", "icon_large"), (first.Title, first.Text, first.ChannelId, first.SmallIcon, first.LargeIcon));
        Assert.Equal("Long time no see...", GameServicesOf().Notifications.Scheduled[1].Title);
    }

    /// <summary>
    /// Nine itself is no longer night. The shift is made once, so midnight becomes 08:00 even
    /// though that is still before nine.
    /// </summary>
    [Theory]
    [InlineData("03:30", "11:30")]
    [InlineData("08:59", "16:59")]
    [InlineData("09:00", "09:00")]
    [InlineData("00:00", "08:00")]
    public void The_night_rule_moves_fire_times_before_nine_by_eight_hours(string due, string fires)
    {
        var at = DateTime.ParseExact("2026-12-25 " + due, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

        Assert.Equal(fires, NotificationController.CheckNotifInterval(at).ToString("HH:mm", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void With_notifications_off_a_start_leaves_nothing_scheduled_and_registers_no_channel()
    {
        // The first run's folder is the next run's: it goes when the first is disposed, last.
        using var first = Start(_christmas.AddHours(10));
        var dir = first.DataDir;

        // The next start finds last run's reminders in the service's file, then withdraws them.
        using var game = GameTestHost.Create(dataDir: dir, clock: new FixedClock(_christmas.AddHours(12)));
        var service = (LocalNotificationService)GameServices.Current.Notifications;
        Assert.Equal(3, service.Scheduled.Count);
        game.Boot();
        // Permission is taken away between Boot and the first step, so this run withdraws the old
        // reminders and schedules none of its own.
        DataManager.Inst!.PlayerData.SendNotification = false;
        game.Host.Step();

        Assert.Empty(service.Scheduled);
        // With notifications off a direct request is refused as well, and -1 comes back instead of
        // an id.
        Assert.Equal(-1, NotificationController.Inst!.SendNotification("t", "x", "i", TimeSpan.FromHours(1)));
        // The file has to be emptied along with the list, or the next start would read the
        // withdrawn reminders again.
        Assert.Contains("\"scheduled\": []", File.ReadAllText(Path.Combine(dir, LocalNotificationService.FILE_NAME)), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_start_replaces_the_set_so_reminders_count_from_the_last_start()
    {
        using var first = Start(_christmas.AddHours(10));
        using var game = Start(_christmas.AddHours(11), dataDir: first.DataDir);

        // The times count from 11:00 and not from the first run's 10:00: 20 hours on is 07:00,
        // which the night rule moves to 15:00. The ids go on at 4, so the numbers of the replaced
        // set aren't given out again.
        Assert.Equal(["one_day 26 15:00", "two_days 27 11:00", "today 25 14:00"], Scheduled());
        Assert.Equal([4, 5, 6], GameServices.Current.Notifications.Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void Turning_notifications_off_and_on_in_the_settings_leaves_exactly_one_set()
    {
        using var menu = new MenuScene();
        var settings = menu.Component<Ostrana.Game.Menus.SettingsController>("Settings");
        settings.Open();
        menu.Game.Host.Step();

        settings.OnNotificationChanged(false);
        Assert.Empty(GameServices.Current.Notifications.Scheduled);
        // Going through on, off and on would show six reminders if switching off left the old set
        // or switching on added to it.
        settings.OnNotificationChanged(true);
        settings.OnNotificationChanged(false);
        settings.OnNotificationChanged(true);

        Assert.Equal(["one_day", "two_days", "today"], GameServices.Current.Notifications.Scheduled.Select(n => n.IntentData));
        Assert.True(DataManager.Inst!.PlayerData.SendNotification);
    }

    [Fact]
    public void The_spin_notification_is_withdrawn_by_its_own_id()
    {
        using var game = Start(_christmas.AddHours(10));
        var notifications = NotificationController.Inst!;

        // The spin reminder is due two hours after the request, here at 12:00. The second cancel
        // finds nothing left to withdraw and must not take one of the other three.
        notifications.SendSpinNotif();
        Assert.Equal("spin 25 12:00", Scheduled()[^1]);
        notifications.CancelSpinNotif();
        notifications.CancelSpinNotif();

        Assert.Equal(["one_day", "two_days", "today"], GameServices.Current.Notifications.Scheduled.Select(n => n.IntentData));
    }
}
