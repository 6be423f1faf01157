/*
 * Collects kept-game files from seeded trial games and prints their size, the time to rebuild a
 * round from them and the time to write one. Run cuts each game at the points in _cuts, then reads
 * and rebuilds each file that came without a problem. It remembers the largest file on the way and
 * gives it to MedianWrite at the end, so the write figure is for the heaviest case met.
 */
using System.Diagnostics;
using Ostrana.Engine.Storage;
using Ostrana.Game.Progress;
using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// What keeping a game costs: the kept file's size late in a round, one write of it (encoded, flushed,
/// renamed, the folder flushed), and the rebuild of a resumed round in a headless host.
/// </summary>
internal static class ResumeFigure
{
    private static readonly (int, ResumeCutKind)[] _cuts = [(15, ResumeCutKind.AfterMove), (40, ResumeCutKind.AfterMove), (80, ResumeCutKind.BotTurn)];

    public static void Run(int games)
    {
        var sizes = new List<int>();
        var moves = new List<int>();
        var rebuilds = new List<double>();
        byte[]? largest = null;
        for (var seed = 1; seed <= games; seed++)
        {
            var (_, results) = new ResumeTrial(seed).Run(_cuts);
            foreach (var (file, problem) in results)
            {
                // A cut that reports a problem enters none of the lists, so the printed number of
                // cuts counts usable files only.
                if (problem is not null)
                {
                    continue;
                }

                sizes.Add(file.Length);
                moves.Add(SavedGameFile.Read(file).Moves.Count);
                if (largest is null || file.Length > largest.Length)
                {
                    largest = file;
                }

                var clock = Stopwatch.StartNew();
                using var host = ResumeTrial.Rebuild(file, seed, out _);
                // The rebuild is over only when the replay is gone, so these steps belong inside
                // the clock; disposing the host comes after the reading.
                host?.RunUntil(() => Game.Table.SessionDataContainer.Inst!.Replay is null);
                rebuilds.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        sizes.Sort();
        moves.Sort();
        rebuilds.Sort();
        // The lists are sorted independently, so the median size and the median number of moves
        // may come from different files.
        Console.WriteLine($"kept game: median {sizes[sizes.Count / 2]} B ({moves[moves.Count / 2]} moves), largest {sizes[^1]} B ({moves[^1]} moves) over {sizes.Count} cuts of {games} games");
        Console.WriteLine($"rebuild of a resumed round (menu to table caught up, headless): median {rebuilds[rebuilds.Count / 2]:0.0} ms, max {rebuilds[^1]:0.0} ms");
        Console.WriteLine($"one write of the largest: median {MedianWrite(SavedGameFile.Read(largest!)):0.00} ms");
    }

    private static double MedianWrite(SavedGame game)
    {
        var folder = Directory.CreateTempSubdirectory("ostrana-bench-keep-").FullName;
        var path = Path.Combine(folder, DataManager.SAVED_GAME_FILE_NAME);
        var times = new List<double>();
        for (var i = 0; i < 50; i++)
        {
            var clock = Stopwatch.StartNew();
            // Encoding is part of the timed write. From the second pass on the file already
            // exists, so the median is that of replacing a file.
            AtomicFile.WriteAllBytes(path, SavedGameFile.Write(game));
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        Directory.Delete(folder, recursive: true);
        times.Sort();
        return times[times.Count / 2];
    }
}
