using System.Diagnostics;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Bench;

/// <summary>
/// What a new round costs headless: the frame that unloads the table, builds it again and deals
/// (the cards made and placed), as the simulator meets it between rounds.
/// </summary>
internal static class RoundBuildFigure
{
    public static void Run(int rounds)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ostrana-bench", Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = 1, PersistentDataPath = dir, UsesDataFolder = false });
        host.Start(GameBoot.SPLASH_SCENE);
        DataManager.Inst!.PlayerData.Stats.GamePlayed = 5;
        var times = new List<double>();
        var bytes = new List<long>();
        for (var r = 0; r < rounds; r++)
        {
            SessionDataContainer.Inst!.ResetGameValues();
            host.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // Warm-up rounds let the JIT settle before they count.
            if (r >= rounds / 4)
            {
                times.Add(elapsed.TotalMicroseconds);
            }
        }

        times.Sort();
        bytes.Sort();
        Console.WriteLine($"round build: median {times[times.Count / 2]:0} µs, p95 {times[(int)(times.Count * 0.95)]:0} µs, " +
            $"median {bytes[bytes.Count / 2] / 1024.0:0} KB allocated ({times.Count} rounds timed of {rounds}, {host.Engine.World.Objects.Count} objects alive after)");
    }
}
