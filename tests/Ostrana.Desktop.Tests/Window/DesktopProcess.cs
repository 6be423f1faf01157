/*
 * Launches the host through the dotnet executable and waits for it within a time limit. StartInfo
 * builds the command line and environment; Run starts the process, drains its output and returns a
 * Result, whose text the tests show when an assertion fails.
 */
using System.Diagnostics;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// Runs the built desktop host (Ostrana.Desktop.dll, copied next to the tests with its runtime
/// config) in its own process, the way a player starts it, and collects its exit code and output.
/// </summary>
internal static class DesktopProcess
{
    public static Result Run(IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var process = Process.Start(StartInfo(args, environment)) ?? throw new InvalidOperationException("The desktop host did not start.");
        // Both streams are read while the host runs. If they were read only after the wait, a full
        // pipe would block the host and the wait would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Takes the host's child processes down too; one left alive could hold stderr open,
            // and the read for the message below would not end.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"The desktop host did not exit within {timeout.TotalSeconds:0} s.\nstderr:\n{stderr.Result}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Ostrana.Desktop.dll");
        Assert.True(File.Exists(host), $"The desktop host was not built next to the tests: {host}");
        // The dotnet command line sets this variable to its own executable, so the host runs on
        // the same installation as the tests; otherwise dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(host);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Changes are applied on top of the inherited environment: a value sets or replaces a
        // variable, null removes it.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return start;
    }

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public override string ToString() => $"exit code {ExitCode}\nstdout:\n{Stdout}\nstderr:\n{Stderr}";
    }
}
