using Ostrana.Engine.Storage;
using Ostrana.Game.Progress;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>What a player starting a second game on the same profile meets, from the outside.</summary>
[Collection(WindowCollection.NAME)]
public sealed class ProfileProcessTests : IDisposable
{
    private static readonly TimeSpan TABLE_TIMEOUT = TimeSpan.FromSeconds(180);
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-profile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_game_on_a_folder_another_process_holds_says_so_on_stderr_and_in_its_log_and_saves_nothing()
    {
        var data = Path.Combine(_folder, "data");
        // This test process plays the first game: it holds the folder's lock as the game would.
        Assert.Equal(LockResult.Taken, DataFolderLock.TryTake(Path.Combine(data, DataManager.LOCK_FILE_NAME), out var held, out _));
        using var first = held!;

        var run = DesktopProcess.Run(["--screenshot", Path.Combine(_folder, "table.png"), "--data-dir", data, "--seed", "7"], TABLE_TIMEOUT);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"Another Ostrana is using the data folder {data}; this one will not save the profile.", run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data, DataManager.FILE_NAME)), "the second game wrote the profile");
        Assert.Contains("Another Ostrana is using the data folder", File.ReadAllText(Path.Combine(data, "ostrana.log")), StringComparison.Ordinal);
    }
}
