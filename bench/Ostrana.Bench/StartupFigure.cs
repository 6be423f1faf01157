using System.Diagnostics;

namespace Ostrana.Bench;

/// <summary>
/// Time from process start to the first frame on screen (a screenshot run straight to a table), or
/// to the main menu drawn with all its art as a player starts the game, read from the host's
/// OSTRANA_TIMINGS milestones over several cold starts of the real binary. Needs a display (xvfb-run).
/// </summary>
internal static class StartupFigure
{
    public static void Run(int starts, bool toMenu)
    {
        var host = Host();
        var milestones = new Dictionary<string, List<double>>();
        var data = Directory.CreateTempSubdirectory("ostrana-startup-").FullName;
        for (var i = 0; i < starts; i++)
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            string[] args = toMenu
                ? ["exec", host, "--data-dir", data]
                : ["exec", host, "--data-dir", data, "--screenshot", Path.Combine(data, "shot.png")];
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }

            start.Environment["OSTRANA_TIMINGS"] = "1";
            using var process = Process.Start(start)!;
            while (process.StandardError.ReadLine() is { } line)
            {
                // A menu run does not end by itself: it is stopped once the menu is up.
                if (toMenu && line.StartsWith("[timings] menu ", StringComparison.Ordinal))
                {
                    process.Kill();
                }

                var parts = line.Split(' ');
                if (parts.Length == 4 && parts[0] == "[timings]")
                {
                    (milestones.TryGetValue(parts[1], out var list) ? list : milestones[parts[1]] = []).Add(double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
                }
            }

            process.WaitForExit();
        }

        foreach (var (name, values) in milestones)
        {
            values.Sort();
            Console.WriteLine($"{name}: median {values[values.Count / 2]:0} ms, min {values[0]:0} ms, max {values[^1]:0} ms ({values.Count} starts)");
        }

        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The desktop project's own build, as `dotnet run` starts it (compiled ahead), when it is there;
    /// else the copy beside the benchmarks, which runs on the JIT alone.
    /// </summary>
    private static string Host()
    {
        var local = Path.Combine(AppContext.BaseDirectory, "Ostrana.Desktop.dll");
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ostrana.slnx")) && configuration is not null)
            {
                var built = Path.Combine(dir.FullName, "src", "Ostrana.Desktop", "bin", configuration, "net10.0", "Ostrana.Desktop.dll");
                return File.Exists(built) ? built : local;
            }
        }

        return local;
    }
}
