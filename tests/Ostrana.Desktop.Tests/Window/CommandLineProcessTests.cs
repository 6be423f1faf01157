/*
 * Starts the built host with various arguments through DesktopProcess.Run and judges it by its
 * exit code and its output. Recompiled also has the runtime list the methods it compiles, and the
 * count must stay above a floor for simulations and below a ceiling for a run that reaches the
 * table. The remaining tests compare one job with several, and check that a missing display or an
 * unwritable screenshot ends in exit code 1 with a message.
 */
namespace Ostrana.Desktop.Tests.Window;

/// <summary>The host's exit codes and messages, from the outside; none of these open a window.</summary>
[Collection(WindowCollection.NAME)]
public sealed class CommandLineProcessTests
{
    /// <summary>
    /// The limit for one process, not for a whole test; a run that exceeds it is killed and fails
    /// the test.
    /// </summary>
    private static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The command line is split at spaces, so "--seed x" arrives as two arguments and no single
    /// argument here may contain a space. Exit code 2 marks arguments the host rejects, 0 a request
    /// it answered.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "Usage: Ostrana", "")]
    [InlineData("--version", 0, "Ostrana ", "")]
    [InlineData("--bogus", 2, "", "unknown option '--bogus'")]
    [InlineData("--seed x", 2, "", "Usage: Ostrana")]
    public void The_command_line_answers_with_the_right_exit_code(string commandLine, int exitCode, string stdout, string stderr)
    {
        var run = DesktopProcess.Run(commandLine.Split(' '), TIMEOUT);

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains(stdout, run.Stdout, StringComparison.Ordinal);
        Assert.Contains(stderr, run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void The_ladder_prints_the_bot_against_the_player_and_against_itself_with_intervals_and_its_chart()
    {
        var run = DesktopProcess.Run(["--ladder", "1", "--jobs", "4", "--seed", "2"], TIMEOUT);

        Assert.True(run.ExitCode == 0, run.ToString());
        // These are fragments of the report, cut off before the measured figures, so a change in
        // the results does not break the test but a change in the wording does.
        Assert.Contains("skill 100 (evaluated discards only)", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("the bot against itself: its own choices at one skill in the player's chair", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("player's chair 65 -> 85, table's bot at 65: the chair wins ", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("95 % interval", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("chair 100 v bot 0 ", run.Stdout, StringComparison.Ordinal);
    }

    // Simulations recompile their hot methods early: two games recompile 500-950 methods.
    [Theory]
    [InlineData("--simulate 2 --seed 1")]
    [InlineData("--simulate 2 --jobs 2 --seed 1")]
    public void Simulations_recompile_their_hot_methods_early(string commandLine) =>
        Assert.InRange(Recompiled(commandLine.Split(' ')), 300, int.MaxValue);

    // The window keeps its compiled-ahead code through the deal: about 20 of the very hottest methods are
    // recompiled in its first three seconds at the table, against about a thousand with the runtime's default.
    [DisplayFact]
    public void The_window_recompiles_only_its_hottest_methods()
    {
        // Serves as both the data folder and the place for the screenshot. It can be deleted in
        // the finally block because Run returns only once the host has exited.
        var folder = Directory.CreateTempSubdirectory("ostrana-tiers-").FullName;
        try
        {
            Assert.InRange(Recompiled(["--screenshot", Path.Combine(folder, "t.png"), "--data-dir", folder, "--at", "3", "--seed", "5"]), 0, 100);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Methods the JIT compiled again with optimisation, from its own list.
    private static int Recompiled(string[] args)
    {
        var jitLog = Path.GetTempFileName();
        try
        {
            // The first variable sends the JIT's output to the file instead of mixing it into the
            // host's stdout; the second asks for one summary line per compiled method, with its
            // tier.
            var listJit = new Dictionary<string, string?> { ["DOTNET_JitStdOutFile"] = jitLog, ["DOTNET_JitDisasmSummary"] = "1" };

            var run = DesktopProcess.Run(args, TIMEOUT, listJit);

            Assert.True(run.ExitCode == 0, run.ToString());
            var compiled = File.ReadAllLines(jitLog);
            // Proves the listing was really written. Without this, an empty file would count as
            // zero recompiled methods and pass the window test's range of 0 to 100.
            Assert.Contains(compiled, l => l.Contains("JIT compiled", StringComparison.Ordinal));
            // Matches on the tier label, so Tier0 lines are left out while variants such as
            // Tier1-OSR count too.
            return compiled.Count(l => l.Contains("Tier1", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(jitLog);
        }
    }

    [Fact]
    public void Games_on_several_jobs_are_played_in_child_processes_with_the_same_results_as_on_one()
    {
        // Same number of games and same seed, so the job count is the only difference between the
        // two runs.
        var one = DesktopProcess.Run(["--simulate", "8", "--jobs", "1", "--seed", "5"], TIMEOUT);
        var four = DesktopProcess.Run(["--simulate", "8", "--jobs", "4", "--seed", "5"], TIMEOUT);

        Assert.True(one.ExitCode == 0 && four.ExitCode == 0, $"{one}\n{four}");
        Assert.Equal(string.Empty, four.Stderr);
        Assert.Contains("jobs: 4", four.Stdout, StringComparison.Ordinal);
        Assert.Equal(Results(one.Stdout), Results(four.Stdout));

        // Evens out what may differ between the runs: the job count is rewritten to 4 and the
        // elapsed time is dropped. The other lines must match exactly and in order.
        static string[] Results(string summary) =>
            [.. summary.Split('\n').Select(l => l.Replace("jobs: 1", "jobs: 4", StringComparison.Ordinal)).Where(l => !l.StartsWith("elapsed:", StringComparison.Ordinal))];
    }

    [Fact]
    public void Without_a_display_it_fails_with_a_message_instead_of_crashing()
    {
        // A null value removes the variable from the child's environment, which would otherwise
        // inherit the display of the test run.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var run = DesktopProcess.Run(["--data-dir", Path.GetTempPath()], TIMEOUT, noDisplay);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Ostrana needs a graphical display (DISPLAY or WAYLAND_DISPLAY is not set).", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_at_once()
    {
        // An ordinary file standing where the screenshot's folder should be: nothing can be
        // created beneath it, whatever the user's permissions.
        var blocker = Path.GetTempFileName();
        try
        {
            var shot = Path.Combine(blocker, "table.png");

            var run = DesktopProcess.Run(["--screenshot", shot, "--data-dir", Path.GetTempPath()], TIMEOUT);

            Assert.True(run.ExitCode == 1, run.ToString());
            Assert.Contains($"Ostrana cannot write the screenshot to '{shot}'", run.Stderr, StringComparison.Ordinal);
            // Stack trace lines in .NET start this way, so the player must get the message alone
            // and not an exception dump.
            Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
