namespace Ostrana.Bench;

/// <summary>What the simulation rate figures print alike.</summary>
internal static class RateFigures
{
    /// <summary>rate(N) / (N × rate(1)), against the best one-job rate of the same invocation, so the ratio is never flattered.</summary>
    public static void PrintLinear(IReadOnlyList<(int Jobs, double Rate)> rates)
    {
        var one = rates.Where(r => r.Jobs == 1).Select(r => r.Rate).DefaultIfEmpty(0).Max();
        if (one <= 0)
        {
            return;
        }

        Console.WriteLine($"against linear in the jobs (best one-job rate {one:0.0}): " +
            string.Join(", ", rates.Where(r => r.Jobs > 1).Select(r => $"{r.Jobs} jobs {r.Rate / (r.Jobs * one):0.00}")) + $"; load average {LoadAverage()}");
    }

    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
