using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ostrana.Simulation;

/// <summary>
/// Plays many whole games headless, on several threads (each may hand its games to another process),
/// each game in its own host with its own seed drawn from the run's seed and its number; the first
/// failure stops the run.
/// </summary>
public static class Simulator
{
    private const int PROGRESS_INTERVAL_MS = 200;

    /// <summary>Runs the games; with <paramref name="progress"/> (a terminal) a progress bar is drawn on it.</summary>
    public static SimulationReport Run(SimulationOptions options, TextWriter? progress = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Runners is { Count: 0 })
        {
            throw new ArgumentException("A run needs at least one runner.", nameof(options));
        }

        var jobs = Math.Clamp(options.Jobs, 1, Math.Min(Math.Max(1, options.Games), options.Runners?.Count ?? int.MaxValue));
        // Counted in 64 bits: the counter steps past the last game number and must not wrap into the run.
        var next = options.FirstGame - 1L;
        var last = options.FirstGame + (options.Games - 1L);
        var done = 0;
        var stop = 0;
        var failures = new ConcurrentBag<GameFailure>();
        var outcomes = options.KeepOutcomes ? new GameOutcome?[options.Games] : null;
        var parts = new SimulationReport[jobs];
        var clock = Stopwatch.StartNew();

        void Work(int job)
        {
            var part = parts[job] = new SimulationReport();
            var runner = options.Runners?[job] ?? LocalGames.Instance;
            while (Volatile.Read(ref stop) == 0)
            {
                var ticket = Interlocked.Increment(ref next);
                if (ticket > last)
                {
                    return;
                }

                var game = (int)ticket;

                var (outcome, failure) = runner.Play(options.Seed, game, options.Settings);
                if (failure is not null)
                {
                    failures.Add(failure);
                    Volatile.Write(ref stop, 1);
                    return;
                }

                part.Add(outcome!);
                outcomes?[game - options.FirstGame] = outcome;
                Interlocked.Increment(ref done);
            }
        }

        var threads = new Thread[jobs];
        for (var j = 0; j < jobs; j++)
        {
            var job = j;
            threads[j] = new Thread(() => Work(job)) { IsBackground = true, Name = $"simulation {job}" };
            threads[j].Start();
        }

        var bar = progress is null ? null : new ProgressBar(progress, options.Games);
        foreach (var thread in threads)
        {
            while (!thread.Join(PROGRESS_INTERVAL_MS))
            {
                bar?.Draw(Volatile.Read(ref done), clock.Elapsed);
            }
        }

        bar?.Finish(done, clock.Elapsed);
        var report = new SimulationReport
        {
            Elapsed = clock.Elapsed,
            Jobs = jobs,
            Fuzzed = options.Settings.FuzzEvents > 0,
            Failure = failures.OrderBy(f => f.Game).FirstOrDefault(),
        };
        foreach (var part in parts)
        {
            if (part is not null)
            {
                report.Merge(part);
            }
        }

        if (outcomes is not null)
        {
            report.Outcomes = [.. outcomes.OfType<GameOutcome>()];
        }

        return report;
    }
}
