using Ostrana.Engine.Hosting;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Bench;

/// <summary>
/// Bytes allocated per headless frame in steady play on the table at 60 Hz: the table waiting for the
/// player, and the bot's whole turn with its moves and pauses.
/// </summary>
internal static class SteadyFrameFigure
{
    private const int IDLE_FRAMES = 600;

    public static void Run(int tables)
    {
        var idle = new List<long>();
        var botTurn = new List<long>();
        for (var seed = 1; seed <= tables; seed++)
        {
            using var host = BotDecision.Table(seed, HandShape.Dealt);
            var main = References.Inst!.MainCont!;
            main.Turn = true;
            host.Step(60);
            for (var i = 0; i < IDLE_FRAMES; i++)
            {
                idle.Add(Measure(host));
            }

            // The player has discarded: the bot plays its turn frame by frame until the table is handed back.
            main.Turn = false;
            References.Inst.BotCont!.Play();
            host.Step();
            while (!main.Turn && GameBoot.IsDealComplete() && References.Inst.BotCont.IsPlaying)
            {
                botTurn.Add(Measure(host));
            }
        }

        Report("waiting for the player", idle);
        Report("the bot's turn", botTurn);
    }

    private static long Measure(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Report(string what, List<long> bytes)
    {
        var zero = bytes.Count(b => b == 0);
        var sorted = bytes.Order().ToList();
        Console.WriteLine($"{what}: {bytes.Count} frames, {zero} of them ({zero / (double)bytes.Count:0.0%}) allocate nothing; " +
            $"median {sorted[sorted.Count / 2]} B, mean {bytes.Average():0} B, max {sorted[^1]} B per frame");
    }
}
