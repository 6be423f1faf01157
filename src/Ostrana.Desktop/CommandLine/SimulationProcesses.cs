using System.Diagnostics;
using System.Text;
using Ostrana.Simulation;

namespace Ostrana.Desktop.CommandLine;

/// <summary>
/// A simulation plays each job's games in a child process of this program. In one process every
/// collection stops every game, which held 8 and 15 threads to about half of linear (measured); a
/// child's collections stop only its own game. Children also recompile their hot methods early, which
/// the window's process leaves for the very hottest. They are started once and serve every run of the
/// command (each rung of the ladder); the games, their seeds and their order stay the parent's.
/// </summary>
public sealed class SimulationProcesses : IDisposable
{
    private const string CHILD_MARK = "OSTRANA_SIMULATION_CHILD";
    private const string YOUNG_GENERATION_VARIABLE = "DOTNET_GCgen0size";
    private const string CALL_COUNT_VARIABLE = "DOTNET_TC_CallCountThreshold";

    /// <summary>The runtime's own call count before a method is compiled again with optimisation.</summary>
    private const string DEFAULT_CALL_COUNT = "30";
    private const string PROFILING_VARIABLE = "DOTNET_TieredPGO";

    /// <summary>Games a child plays from which the profiling tier's code is worth what it costs to make.</summary>
    public const int PROFILING_PAYS_AFTER_GAMES = 2000;
    private const string TIERING_DELAY_VARIABLE = "DOTNET_TC_CallCountingDelayMs";

    /// <summary>32 MiB, in the hexadecimal the runtime reads.</summary>
    private const string YOUNG_GENERATION_BYTES = "0x2000000";
    private static readonly TimeSpan _exitWait = TimeSpan.FromSeconds(5);

    private readonly List<Process> _children = [];
    private readonly List<IGameRunner> _runners = [];

    private SimulationProcesses()
    {
    }

    /// <summary>Whether this process is a child that serves games to its parent.</summary>
    public static bool IsChild => Environment.GetEnvironmentVariable(CHILD_MARK) == "1";

    /// <summary>One runner a child.</summary>
    public IReadOnlyList<IGameRunner> Runners => _runners;

    /// <summary>CPU the children have used so far.</summary>
    public TimeSpan ProcessorTime => _children.Aggregate(TimeSpan.Zero, (sum, child) => sum + CpuOf(child));

    /// <summary>
    /// Starts <paramref name="count"/> children of this program, given the same options, each to play
    /// about <paramref name="gamesEach"/> games; null when this program cannot start itself.
    /// </summary>
    public static SimulationProcesses? StartOfThisProgram(int count, IReadOnlyList<string> args, int gamesEach)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (Environment.ProcessPath is not { } path)
        {
            return null;
        }

        // Under "dotnet Ostrana.Desktop.dll" the process is dotnet and the program its first argument;
        // the program's own launcher needs only the options.
        var program = Path.GetFileNameWithoutExtension(path) == "dotnet" ? [Environment.GetCommandLineArgs()[0], .. args] : args;
        return Start(count, path, program, gamesEach);
    }

    /// <summary>Starts <paramref name="count"/> children as <paramref name="path"/> with <paramref name="args"/>, each to play about <paramref name="gamesEach"/> games.</summary>
    public static SimulationProcesses Start(int count, string path, IReadOnlyList<string> args, int gamesEach)
    {
        ArgumentNullException.ThrowIfNull(args);
        var started = new SimulationProcesses();
        try
        {
            for (var i = 0; i < count; i++)
            {
                started.StartChild(path, args, gamesEach);
            }
        }
        catch
        {
            started.Dispose();
            throw;
        }

        return started;
    }

    /// <summary>The child's side: serves games from standard input to standard output until the parent closes it.</summary>
    public static int Serve()
    {
        using var replies = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false));
        using var requests = new StreamReader(Console.OpenStandardInput(), Encoding.UTF8);
        // Standard output carries the replies alone; anything else written goes to the terminal.
        Console.SetOut(Console.Error);
        GameServer.Serve(requests, replies);
        return 0;
    }

    public void Dispose()
    {
        foreach (var child in _children)
        {
            try
            {
                child.StandardInput.Close();
            }
            catch (IOException)
            {
                // The child has already gone.
            }
        }

        foreach (var child in _children)
        {
            if (!child.WaitForExit(_exitWait))
            {
                child.Kill();
                child.WaitForExit();
            }

            child.Dispose();
        }

        _children.Clear();
        _runners.Clear();
    }

    private void StartChild(string path, IReadOnlyList<string> args, int gamesEach)
    {
        var start = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment[CHILD_MARK] = "1";
        // One game at a time: the workstation collector without its background thread, and a young
        // generation large enough that a game rarely waits for one (64 MiB took 13 against 19 ms of CPU
        // a game on the game's thread, measured; the default one is collected with the older one nearly
        // every time). 32 MiB plays as fast and keeps 15 children 0.4 GB smaller. A size the user set is kept.
        start.Environment.Remove("DOTNET_gcServer");
        start.Environment["DOTNET_gcConcurrent"] = "0";
        start.Environment.TryAdd(YOUNG_GENERATION_VARIABLE, YOUNG_GENERATION_BYTES);
        // The window's build recompiles a method only after 65535 calls; the simulator's long runs gain
        // from recompiling early (without the second tier they ran 1.7 times slower). A user's own setting is kept.
        start.Environment.TryAdd(CALL_COUNT_VARIABLE, DEFAULT_CALL_COUNT);
        // Every child compiles its hot methods again without waiting for a quiet moment first: a child
        // busy with games never has one (whole runs of 300 games a job: 1.1 to 1.7 times the games a
        // second on 8 and 15 jobs; with the wait, 300 games on one job took twice as long, measured).
        start.Environment.TryAdd(TIERING_DELAY_VARIABLE, "0");
        // The profiling tier pays for itself only over a long run: its code played 3,000 games on one job
        // 6-18 % faster than without it, but 300 games 3-13 % slower and 300 games a job on 15 jobs a third
        // slower, where every child profiles at once on every core (measured, interleaved).
        start.Environment.TryAdd(PROFILING_VARIABLE, gamesEach >= PROFILING_PAYS_AFTER_GAMES ? "1" : "0");
        var child = Process.Start(start) ?? throw new InvalidOperationException("The simulator could not start a process for its games.");
        _children.Add(child);
        _runners.Add(new RemoteGames(child.StandardInput, child.StandardOutput, () => Describe(child)));
    }

    private static string Describe(Process child) =>
        child.WaitForExit(_exitWait) ? $"exit code {child.ExitCode}" : "it stopped answering";

    private static TimeSpan CpuOf(Process child)
    {
        try
        {
            child.Refresh();
            return child.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            return TimeSpan.Zero;
        }
    }
}
