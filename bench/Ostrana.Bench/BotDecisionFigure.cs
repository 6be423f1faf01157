using System.Diagnostics;

namespace Ostrana.Bench;

/// <summary>
/// The bot's full turn decision over many hands: median, 99th percentile and worst, in microseconds.
/// With repeats above 1 each hand counts its quickest run on fresh tables, so that on a shared
/// machine the worst figure is the search's and not a moment the thread was not running.
/// </summary>
internal static class BotDecisionFigure
{
    private const int WARM_UP = 200;

    public static void Run(int hands, int repeats)
    {
        var times = new List<(double Micros, int Seed, HandShape Shape)>();
        for (var seed = 1; seed <= hands + WARM_UP; seed++)
        {
            var shape = (HandShape)(seed % 3);
            var micros = double.MaxValue;
            for (var run = 0; run < repeats; run++)
            {
                micros = Math.Min(micros, TimeOne(seed, shape));
            }

            if (seed > WARM_UP)
            {
                times.Add((micros, seed, shape));
            }
        }

        times.Sort((a, b) => a.Micros.CompareTo(b.Micros));
        var worst = times[^1];
        Console.WriteLine($"bot decision over {times.Count} hands: median {times[times.Count / 2].Micros:0.0} µs, p99 {times[(int)(times.Count * 0.99)].Micros:0.0} µs, " +
            $"worst {worst.Micros:0.0} µs (seed {worst.Seed}, {worst.Shape})");
        foreach (var shape in Enum.GetValues<HandShape>())
        {
            var of = times.Where(t => t.Shape == shape).Select(t => t.Micros).ToList();
            Console.WriteLine($"  {shape}: median {of[of.Count / 2]:0.0} µs, p99 {of[(int)(of.Count * 0.99)]:0.0} µs, worst {of[^1]:0.0} µs over {of.Count} hands");
        }
    }

    private static double TimeOne(int seed, HandShape shape)
    {
        using var host = BotDecision.Table(seed, shape);

        // The table's construction leaves garbage; a collection inside the timing would be the builder's, not the bot's.
        GC.Collect();
        var start = Stopwatch.GetTimestamp();
        BotDecision.Run();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
}
