using System.Text.Json;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>What a real run leaves in the data folder for analytics and the reminders.</summary>
[Collection(WindowCollection.NAME)]
public sealed class AnalyticsWindowTests : IDisposable
{
    private static readonly TimeSpan TABLE_TIMEOUT = TimeSpan.FromSeconds(180);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-analytics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_run_to_the_table_leaves_readable_event_logs_and_the_reminders_in_the_data_folder()
    {
        var data = Path.Combine(_folder, "data");

        var run = DesktopProcess.Run(["--screenshot", Path.Combine(_folder, "t.png"), "--data-dir", data, "--seed", "3"], TABLE_TIMEOUT);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(["initialize", "design:Start", "resource", "progression:start"], Events(Path.Combine(data, "analytics.jsonl")));
        // Whether the second service was ready before the game started decides their order.
        Assert.Equal(["game_start", "spend_virtual_currency"], Events(Path.Combine(data, "telemetry.jsonl")).Order(StringComparer.Ordinal));

        using var reminders = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "notifications.json")));
        var scheduled = reminders.RootElement.GetProperty("scheduled").EnumerateArray().ToList();
        Assert.Equal(["one_day", "two_days", "today"], scheduled.Select(n => n.GetProperty("intent").GetString()));
        Assert.All(scheduled, n => Assert.True(DateTime.Parse(n.GetProperty("fireTime").GetString()!, System.Globalization.CultureInfo.InvariantCulture).Hour >= 9));
    }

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
