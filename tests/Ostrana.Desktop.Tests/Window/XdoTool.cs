/*
 * Finds and runs the xdotool program for the window tests. Installed is worked out once from PATH
 * and decides whether those tests are skipped; Run turns a timeout or a non-zero exit code into a
 * test failure.
 */
using System.Diagnostics;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>xdotool, which drives the window under Xvfb the way a player's mouse does.</summary>
internal static class XdoTool
{
    public static bool Installed { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    /// <summary>Runs one xdotool command and returns what it printed.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        // Both streams are read while the process runs: if one pipe filled up with nobody reading,
        // xdotool would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish.");
        }

        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result.Trim();
    }
}
