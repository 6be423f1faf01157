/*
 * Checks how many software rendering threads the desktop program asks for, first as a pure choice
 * from an environment lookup and a core count, then in a real run. The real run starts the game as
 * a child process, waits for its first frame and counts its threads whose names start with
 * "llvmpipe-" under /proc. The temporary folder holds that run's data and is deleted after each
 * test.
 */
using Ostrana.Desktop.Hosting;
using Ostrana.Desktop.Tests.Window;

namespace Ostrana.Desktop.Tests.Hosting;

[Collection(WindowCollection.NAME)]
public sealed class SoftwareGlThreadsTests : IDisposable
{
    private static readonly TimeSpan FRAME_TIMEOUT = TimeSpan.FromSeconds(120);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-glthreads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// An unset variable gives the smaller of 4 and the core count, so 2 cores give "2". A value
    /// the user has set gives null, as there is nothing left to choose.
    /// </summary>
    [Theory]
    [InlineData(null, 15, "4")]
    [InlineData(null, 2, "2")]
    [InlineData(null, 1, "1")]
    [InlineData("12", 15, null)]
    [InlineData("", 15, null)]
    public void The_users_own_value_wins_and_the_count_never_exceeds_the_cores(string? set, int cores, string? expected) =>
        Assert.Equal(expected, SoftwareGlThreads.Choose(name => name == SoftwareGlThreads.VARIABLE ? set : null, cores));

    [DisplayTheory]
    [InlineData(null)]
    [InlineData("2")]
    public void Mesa_draws_with_the_chosen_number_of_threads(string? set)
    {
        using var game = new RunningDesktop(
            ["--data-dir", Path.Combine(_folder, "data"), "--screenshot", Path.Combine(_folder, "never.png"), "--at", "3600"],
            new Dictionary<string, string?> { ["OSTRANA_TIMINGS"] = "1", [SoftwareGlThreads.VARIABLE] = set });
        // Counting any earlier could miss workers that have not started yet.
        game.WaitForLine("[timings] first-frame", FRAME_TIMEOUT);

        var drawing = Directory.GetDirectories($"/proc/{game.Id}/task")
            .Count(task => ThreadName(task).StartsWith("llvmpipe-", StringComparison.Ordinal));

        Assert.Equal(set is null ? Math.Min(Environment.ProcessorCount, SoftwareGlThreads.PREFERRED) : int.Parse(set, System.Globalization.CultureInfo.InvariantCulture), drawing);
    }

    // A worker thread may end between listing and reading.
    private static string ThreadName(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm"));
        }
        catch (IOException)
        {
            return string.Empty;
        }
    }
}
