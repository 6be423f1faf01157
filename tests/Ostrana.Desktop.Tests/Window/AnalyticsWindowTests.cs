/*
 * Plays one real run of the host to a table screenshot, then judges the three files it leaves in
 * its data folder: two event logs and the list of scheduled reminders. Events reduces a log to
 * short names that can be compared as a list. FiresByTheNightRule works back from a reminder's
 * fire time to the moment it was scheduled, which must lie between the clock readings taken around
 * the run. The files are read only after the process has exited.
 */
using System.Globalization;
using System.Text.Json;
using Ostrana.Game.Services;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>What a real run leaves in the data folder for analytics and the reminders.</summary>
[Collection(WindowCollection.NAME)]
public sealed class AnalyticsWindowTests : IDisposable
{
    private static readonly TimeSpan TABLE_TIMEOUT = TimeSpan.FromSeconds(180);
    /// <summary>
    /// Paired by position with the reminders in the file, so the order must match the intents
    /// checked in the test: one_day, two_days, today.
    /// </summary>
    private static readonly TimeSpan[] REMINDER_DELAYS = [TimeSpan.FromHours(20), TimeSpan.FromHours(48), TimeSpan.FromHours(3)];
    /// <summary>
    /// Taken off a fire time to undo the rule: with the three-hour delay, 08:30 gives 05:30 or,
    /// shifted back, 21:30 the evening before, which was due at 00:30.
    /// </summary>
    private static readonly TimeSpan NIGHT_SHIFT = TimeSpan.FromHours(8);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-analytics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_run_to_the_table_leaves_readable_event_logs_and_the_reminders_in_the_data_folder()
    {
        var data = Path.Combine(_folder, "data");

        // Local time, read on both sides of the run, because the reminders' fire times are
        // compared with it as wall-clock times.
        var started = DateTime.Now;
        var run = DesktopProcess.Run(["--screenshot", Path.Combine(_folder, "t.png"), "--data-dir", data, "--seed", "3"], TABLE_TIMEOUT);
        var ended = DateTime.Now;

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(["initialize", "design:Start", "resource", "progression:start"], Events(Path.Combine(data, "analytics.jsonl")));
        // Whether the second service was ready before the game started decides their order.
        Assert.Equal(["game_start", "spend_virtual_currency"], Events(Path.Combine(data, "telemetry.jsonl")).Order(StringComparer.Ordinal));

        using var reminders = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "notifications.json")));
        var scheduled = reminders.RootElement.GetProperty("scheduled").EnumerateArray().ToList();
        Assert.Equal(["one_day", "two_days", "today"], scheduled.Select(n => n.GetProperty("intent").GetString()));
        Assert.All(scheduled.Zip(REMINDER_DELAYS), pair =>
        {
            var fires = DateTime.Parse(pair.First.GetProperty("fireTime").GetString()!, CultureInfo.InvariantCulture);
            Assert.True(FiresByTheNightRule(fires, pair.Second, started, ended), $"{fires:s} is not {pair.Second} after a time in the run, moved by the night rule");
        });
    }

    // The file keeps whole seconds. The night rule moves a time before nine by whole hours, which can
    // still leave it before nine (a reminder due at 00:30 fires at 08:30), so the check undoes the rule.
    private static bool FiresByTheNightRule(DateTime fires, TimeSpan delay, DateTime started, DateTime ended) =>
        new[] { fires - delay, fires - delay - NIGHT_SHIFT }.Any(scheduledAt =>
            scheduledAt >= started.AddSeconds(-1) && scheduledAt <= ended && NotificationController.CheckNotifInterval(scheduledAt + delay) == fires);

    /// <summary>
    /// Expects one JSON object on each line and keeps the log's order. A progression event whose
    /// status is "start" becomes "progression:start"; names other than design and progression pass
    /// through unchanged.
    /// </summary>
    private static string[] Events(string path) =>
    [
        .. File.ReadAllLines(path).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            var name = root.GetProperty("event").GetString()!;
            var parameters = root.GetProperty("parameters");
            return name switch
            {
                "design" => "design:" + parameters.GetProperty("event_id").GetString(),
                "progression" => "progression:" + parameters.GetProperty("status").GetString(),
                _ => name,
            };
        }),
    ];
}
