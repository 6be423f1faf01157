using BenchmarkDotNet.Attributes;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;

namespace Ostrana.Bench;

/// <summary>
/// What one analytics call costs the main thread with the local services writing their logs: the
/// call hands the event to the log's writer, which formats and writes it on a pool thread. Each
/// iteration starts with the writer caught up, so the calls measure the hand-over, not a full queue.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsCallBenchmarks
{
    private const int CALLS = 1000;

    private HeadlessHost _host = null!;
    private GameServices _services = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("ostrana-bench-analytics-").FullName;
        _host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = 1, PersistentDataPath = _folder });
        _services = GameServices.Local(_folder, AnalyticsSetting.On);
        GameServices.Configure(_services);
        _host.Start(GameBoot.SPLASH_SCENE);
        while (!TelemetryController.Instance!.IsReady)
        {
            Thread.Sleep(10);
            _host.Step();
        }
    }

    [IterationSetup]
    public void CatchUp()
    {
        _host.Engine.MakeCurrent();
        _services.FlushLogs(TimeSpan.FromSeconds(30));
    }

    [Benchmark(OperationsPerInvoke = CALLS)]
    public void DesignEvent()
    {
        var analytics = AnalyticsController.Instance!;
        for (var i = 0; i < CALLS; i++)
        {
            analytics.SendDesignEvent("RoundEnd:UserWin", AnalyticsController.NO_VALUE);
        }
    }

    [Benchmark(OperationsPerInvoke = CALLS)]
    public void CustomEventWithText()
    {
        var telemetry = TelemetryController.Instance!;
        for (var i = 0; i < CALLS; i++)
        {
            telemetry.SendCustomEvent("current_balance", "balance", "100-1k", TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
        }
    }

    [Benchmark(OperationsPerInvoke = CALLS)]
    public void SpendEvent()
    {
        var telemetry = TelemetryController.Instance!;
        for (var i = 0; i < CALLS; i++)
        {
            telemetry.SendMoneySpendEvent(3, TelemetryController.ItemTypes.bet, TelemetryController.CurrencyUsed.gold, 250);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _services.FlushLogs(TimeSpan.FromSeconds(30));
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
