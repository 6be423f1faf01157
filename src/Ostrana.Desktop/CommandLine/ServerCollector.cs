using System.Diagnostics;
using System.Runtime;

namespace Ostrana.Desktop.CommandLine;

/// <summary>
/// Simulated games allocate a scene a round; the window's workstation collector stops every thread for
/// each young collection, so games on many threads barely beat a few. A run on several threads starts
/// the program again with the server collector and a large young generation, which scale with the threads.
/// The window's build also runs its compiled-ahead code without tiering; a simulation of any size is
/// started again with tiering on, since its long runs gain from the JIT's second tier.
/// </summary>
public static class ServerCollector
{
    private const string CHILD_MARK = "OSTRANA_SERVER_GC_CHILD";

    /// <summary>64 MiB a heap, in the hexadecimal the runtime reads.</summary>
    private const string YOUNG_GENERATION_BYTES = "0x4000000";

    /// <summary>The runtime setting the build writes into the program's runtime config, and the variable that overrides it.</summary>
    private const string TIERING_SWITCH = "System.Runtime.TieredCompilation";
    private const string TIERING_VARIABLE = "DOTNET_TieredCompilation";

    /// <summary>Whether this process should hand the run to a copy of itself with the server collector or with tiering.</summary>
    public static bool ShouldRelaunch(int jobs) =>
        (WantsServerCollector(jobs) || TieringOffByConfig()) && Environment.GetEnvironmentVariable(CHILD_MARK) is null && Environment.ProcessPath is not null;

    /// <summary>Runs the same command line in a child with tiering (and the server collector for several jobs), sharing this terminal; returns its exit code.</summary>
    public static int Relaunch(IReadOnlyList<string> args, int jobs)
    {
        ArgumentNullException.ThrowIfNull(args);
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };

        // Under "dotnet Ostrana.Desktop.dll" the process is dotnet and the program its first argument;
        // the program's own launcher needs only the options.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (WantsServerCollector(jobs))
        {
            start.Environment["DOTNET_gcServer"] = "1";
            // Every young collection stops all the games; a larger young generation makes them rare (a
            // quarter of the CPU a game and several times the games a second on 8 and 15 threads, measured).
            start.Environment["DOTNET_GCgen0size"] = YOUNG_GENERATION_BYTES;
        }

        // Without the second tier the simulator ran 1.7 times slower; a user's own setting is kept.
        if (Environment.GetEnvironmentVariable(TIERING_VARIABLE) is null)
        {
            start.Environment[TIERING_VARIABLE] = "1";
        }

        start.Environment[CHILD_MARK] = "1";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The simulator could not start its own process.");
        child.WaitForExit();
        return child.ExitCode;
    }

    private static bool WantsServerCollector(int jobs) => jobs > 1 && !GCSettings.IsServerGC;

    private static bool TieringOffByConfig() =>
        Environment.GetEnvironmentVariable(TIERING_VARIABLE) is null && AppContext.TryGetSwitch(TIERING_SWITCH, out var on) && !on;
}
