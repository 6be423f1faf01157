/*
 * Checks the log that writes service events as JSON lines, first alone and then behind a running
 * game. The tests on JsonLinesLog write events, call Flush, and only then read the files or the
 * Dropped count, since the lines are sure to be dealt with only after Flush. The game tests
 * configure local services before the table opens, so that the controllers write to those logs.
 * The files of the first kind of test lie in a temporary folder that Dispose deletes.
 */
using System.Text.Json;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services.Local;

public sealed class JsonLinesLogTests : IDisposable
{
    /// <summary>
    /// The UTC kind matters: the expected text ends in Z and shows the same hour, 10:00.
    /// </summary>
    private static readonly DateTime _moment = new(2026, 12, 25, 10, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan _wait = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-log-").FullName;

    [Fact]
    public void Each_event_is_one_json_line_with_its_parameters_in_order()
    {
        var log = new JsonLinesLog(Path.Combine(_folder, "t.jsonl"));

        log.Write(new ServiceEvent(_moment, "telemetry", "spend", [ServiceParameter.Text("item_name", "bet"), ServiceParameter.Number("value", 250), ServiceParameter.Integer("level", 7)]));
        // The line break and the quotes have to be escaped inside the JSON text. A raw line break
        // would split this event, and the file would have three lines instead of two.
        log.Write(new ServiceEvent(_moment, "crash", "log", [ServiceParameter.Text("text", "line one\nline \"two\"")]));
        Assert.True(log.Flush(_wait));

        var lines = File.ReadAllLines(log.Path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal(["time", "service", "event", "parameters"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("2026-12-25T10:00:00.000Z", root.GetProperty("time").GetString());
        Assert.Equal(["item_name", "value", "level"], root.GetProperty("parameters").EnumerateObject().Select(p => p.Name));
        Assert.Equal(250, root.GetProperty("parameters").GetProperty("value").GetDouble());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("line one\nline \"two\"", second.RootElement.GetProperty("parameters").GetProperty("text").GetString());
    }

    [Fact]
    public void A_full_file_moves_aside_and_a_new_one_begins_within_the_cap()
    {
        // The shortest JSON for one of these events takes 95 bytes, so a 400-byte file holds at
        // most four (380 bytes) and 30 events make the file move aside several times.
        const long CAP = 400;
        var log = new JsonLinesLog(Path.Combine(_folder, "t.jsonl"), CAP);

        for (var i = 0; i < 30; i++)
        {
            log.Write(new ServiceEvent(_moment, "analytics", "design", [ServiceParameter.Integer("i", i)]));
        }

        Assert.True(log.Flush(_wait));
        var current = File.ReadAllLines(log.Path);
        var older = File.ReadAllLines(log.Path + ".1");
        Assert.True(new FileInfo(log.Path).Length <= CAP);
        Assert.True(new FileInfo(log.Path + ".1").Length <= CAP);
        // The older file comes first, so the numbers must rise without a gap and end at 29. If six
        // lines are left, they have to be 24 to 29: moving aside may drop the oldest events but
        // none in the middle.
        var numbers = older.Concat(current).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("parameters").GetProperty("i").GetInt32()).ToList();
        Assert.Equal(Enumerable.Range(30 - numbers.Count, numbers.Count), numbers);
        Assert.Equal(29, numbers[^1]);
    }

    /// <summary>
    /// One path lies in a folder that doesn't exist, the other is itself a folder. Both writes fail
    /// without an exception, Flush still reports success, and both lines are counted in Dropped.
    /// </summary>
    [Theory]
    [InlineData("missing-folder/t.jsonl")]
    [InlineData("a-folder")]
    public void A_log_that_cannot_be_written_loses_its_lines_quietly(string name)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "a-folder"));
        var log = new JsonLinesLog(Path.Combine(_folder, name));

        log.Write(new ServiceEvent(_moment, "analytics", "design", []));
        log.Write(new ServiceEvent(_moment, "analytics", "design", []));

        Assert.True(log.Flush(_wait));
        Assert.Equal(2, log.Dropped);
    }

    [Fact]
    public void A_game_whose_logs_cannot_be_written_plays_on_and_tells_the_player_nothing()
    {
        using var game = GameTestHost.Create();
        foreach (var name in new[] { GameServices.ANALYTICS_LOG, GameServices.TELEMETRY_LOG, GameServices.CRASH_LOG })
        {
            // A folder under the log's own name makes every write to that log fail.
            Directory.CreateDirectory(Path.Combine(game.DataDir, name));
        }

        var services = GameServices.Local(game.DataDir, AnalyticsSetting.On);
        GameServices.Configure(services);
        game.OpenTable();
        // The local check answers after a real delay, on a pool thread.
        for (var i = 0; i < 1000 && !TelemetryController.Instance!.IsReady; i++)
        {
            Thread.Sleep(10);
            game.Host.Step();
        }

        game.RunUntilDealt();
        // Crash reports sent before readiness are thrown away and never reach the log. This one,
        // sent after the wait, gives the crash log a line to lose, so that its Dropped count can
        // rise above 0.
        TelemetryController.Instance!.SetCrashLog("x");
        services.FlushLogs(_wait);

        Assert.All(services.Logs, log => Assert.True(((JsonLinesLog)log).Dropped > 0));
        Assert.DoesNotContain(game.Engine.World.Objects, o => o.IsAlive && o.ActiveInHierarchy && o.GetComponent<Ostrana.Game.Services.UserInformer>() is not null);
    }

    [Fact]
    public void With_analytics_off_nothing_is_written()
    {
        using var game = GameTestHost.Create();
        GameServices.Configure(GameServices.Local(game.DataDir, AnalyticsSetting.Off));
        game.OpenTable();
        game.RunUntilDealt();
        TelemetryController.Instance!.SetCrashLog("x");
        game.Engine.Quit();

        // The trailing star also catches files that were moved aside, such as t.jsonl.1.
        Assert.Empty(Directory.GetFiles(game.DataDir, "*.jsonl*"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
