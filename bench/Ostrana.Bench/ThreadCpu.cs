using System.Globalization;

namespace Ostrana.Bench;

/// <summary>
/// CPU used by this process's threads, grouped by thread name, from /proc/self/task: shows what the
/// collector's, the JIT's and the runtime's own threads cost beside the games.
/// </summary>
internal static class ThreadCpu
{
    private const double MS_PER_TICK = 10;

    /// <summary>Milliseconds of CPU so far, summed by thread name, for the threads alive now.</summary>
    public static Dictionary<string, double> ByName()
    {
        var byName = new Dictionary<string, double>();
        if (!Directory.Exists("/proc/self/task"))
        {
            return byName;
        }

        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var name = stat[(stat.IndexOf('(') + 1)..stat.LastIndexOf(')')];
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ms = (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * MS_PER_TICK;
                byName[name] = byName.GetValueOrDefault(name) + ms;
            }
            catch (IOException)
            {
                // The thread ended between the listing and the read.
            }
        }

        return byName;
    }

    /// <summary>What the threads named in <paramref name="before"/> used since then (new threads are the games').</summary>
    public static Dictionary<string, double> Since(Dictionary<string, double> before)
    {
        var now = ByName();
        return before.ToDictionary(b => b.Key, b => now.GetValueOrDefault(b.Key) - b.Value);
    }
}
