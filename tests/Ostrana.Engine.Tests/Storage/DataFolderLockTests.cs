/*
 * Checks that DataFolderLock tells a lock held by another holder from one that cannot be created.
 * The held lock, not the file's existence, decides, so a leftover file can be taken again.
 */
using Ostrana.Engine.Storage;

namespace Ostrana.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrana-lock-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Deletes without checking, so each test must have the folder made; in the first, TryTake
    /// creates it.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go_and_the_file_left_behind_is_no_obstacle()
    {
        var path = Path.Combine(_folder, "r028.lock");

        Assert.Equal(LockResult.Taken, DataFolderLock.TryTake(path, out var first, out _));
        Assert.Equal(LockResult.HeldElsewhere, DataFolderLock.TryTake(path, out var refused, out var problem));
        Assert.Null(refused);
        Assert.NotNull(problem);

        first!.Dispose();
        Assert.True(File.Exists(path));
        Assert.Equal(LockResult.Taken, DataFolderLock.TryTake(path, out var again, out _));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_fails_rather_than_looking_held()
    {
        Directory.CreateDirectory(_folder);

        // On Linux this kernel-provided folder accepts no new files.
        Assert.Equal(LockResult.Failed, DataFolderLock.TryTake("/proc/self/fdinfo/r028.lock", out var taken, out var problem));
        Assert.Null(taken);
        Assert.NotNull(problem);
    }
}
