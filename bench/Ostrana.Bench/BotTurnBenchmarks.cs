using BenchmarkDotNet.Attributes;
using Ostrana.Engine.Hosting;

namespace Ostrana.Bench;

/// <summary>The bot's full turn decision (no pauses) on each kind of hand; every invocation gets a fresh table.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(60)]
public class BotTurnBenchmarks
{
    private HeadlessHost? _host;

    [Params(HandShape.Dealt, HandShape.DeepTake, HandShape.WholeSuit)]
    public HandShape Hand { get; set; }

    private int _seed;

    [IterationSetup]
    public void Deal()
    {
        _host?.Dispose();
        _host = BotDecision.Table(++_seed, Hand);
    }

    [Benchmark]
    public void FullTurnDecision() => BotDecision.Run();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
