namespace Ostrana.Engine.Storage;

/// <summary>
/// Marks a data folder as in use by this process, so a second game on the same folder knows it is not alone.
/// The mark is an operating-system lock on a lock file: it goes with the process, so the file a crash leaves
/// behind blocks no one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    // What the lock's refusal reports as HResult: EWOULDBLOCK on Linux and on macOS, a sharing violation on Windows.
    private const int LINUX_WOULD_BLOCK = 11;
    private const int MAC_WOULD_BLOCK = 35;
    private const int WINDOWS_SHARING_VIOLATION = unchecked((int)0x80070020);

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock on <paramref name="lockPath"/>; <see cref="LockResult.HeldElsewhere"/> when another holder has it.</summary>
    public static LockResult TryTake(string lockPath, out DataFolderLock? taken, out string? problem)
    {
        taken = null;
        problem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(lockPath))!);

            // FileShare.None is what takes the lock (flock on Unix).
            var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            taken = new DataFolderLock(stream);
            return LockResult.Taken;
        }
        catch (IOException e) when (e.HResult is LINUX_WOULD_BLOCK or MAC_WOULD_BLOCK or WINDOWS_SHARING_VIOLATION)
        {
            problem = e.Message;
            return LockResult.HeldElsewhere;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return LockResult.Failed;
        }
    }

    public void Dispose() => _stream.Dispose();
}
