using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>The desktop host running in its own process, for tests that act on it while it runs: wait for a line it prints, signal it, click it.</summary>
internal sealed partial class RunningDesktop : IDisposable
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly StringBuilder _stderr = new();
    private readonly Task<string> _stdout;

    public RunningDesktop(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        _process = Process.Start(DesktopProcess.StartInfo(args, environment)) ?? throw new InvalidOperationException("The desktop host did not start.");
        _stdout = _process.StandardOutput.ReadToEndAsync();
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (_stderr)
                {
                    _stderr.AppendLine(line);
                }

                _lines.Add(line);
            }
        };
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Stderr
    {
        get
        {
            lock (_stderr)
            {
                return _stderr.ToString();
            }
        }
    }

    /// <summary>Waits for a stderr line that starts with <paramref name="prefix"/>.</summary>
    public void WaitForLine(string prefix, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (_lines.TryTake(out var line, Max(deadline - DateTime.UtcNow)))
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                return;
            }
        }

        Assert.Fail($"No line '{prefix}…' within {timeout.TotalSeconds:0} s (exited: {_process.HasExited}).\nstderr:\n{Stderr}");
    }

    /// <summary>
    /// Clicks a corner of the window and waits for the game to see the release: the window system keeps
    /// its events in order, so by then the game has also handled everything sent to it before.
    /// Needs OSTRANA_INPUT_TRACE=1.
    /// </summary>
    public void WaitUntilCaughtUp(string window)
    {
        XdoTool.Run("mousemove", "--window", window, "4", "4");
        XdoTool.Run("click", "1");
        WaitForLine("[input] up", TimeSpan.FromSeconds(60));
    }

    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    /// <summary>What the game printed on stdout, once it has exited.</summary>
    public string Stdout => _stdout.Result;

    /// <summary>Whether the game ends within <paramref name="timeout"/>.</summary>
    public bool ExitsWithin(TimeSpan timeout) => _process.WaitForExit(timeout);

    /// <summary>Waits for the exit and returns the exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            Assert.Fail($"The desktop host did not exit within {timeout.TotalSeconds:0} s.\nstderr:\n{Stderr}");
        }

        _process.WaitForExit();
        _ = _stdout.Result;
        return _process.ExitCode;
    }

    public override string ToString() => $"stdout:\n{(_stdout.IsCompleted ? _stdout.Result : "")}\nstderr:\n{Stderr}";

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
        _lines.Dispose();
    }

    private static TimeSpan Max(TimeSpan left) => left > TimeSpan.Zero ? left : TimeSpan.Zero;

    [LibraryImport("libc.so.6", EntryPoint = "kill")]
    private static partial int kill(int pid, int signal);
}
