using System.Runtime.InteropServices;

namespace Ostrana.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk, so a file just renamed into it is still there after a power cut.
/// .NET opens no handle on a folder, hence the few libc calls. Only Linux needs and gets it here.
/// </summary>
internal static partial class FolderSync
{
    private const string LIBC = "libc.so.6";
    private const int O_RDONLY = 0;
    private const int EINVAL = 22;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var fd = Open(folder, O_RDONLY);
        if (fd < 0)
        {
            throw new IOException($"Could not open the folder '{folder}' to flush it: {Marshal.GetLastPInvokeErrorMessage()}");
        }

        try
        {
            // EINVAL: the file system has nothing to flush for folders; the rename is as safe as it gets there.
            if (FSync(fd) != 0 && Marshal.GetLastPInvokeError() != EINVAL)
            {
                throw new IOException($"Could not flush the folder '{folder}' to disk: {Marshal.GetLastPInvokeErrorMessage()}");
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport(LIBC, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(LIBC, EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport(LIBC, EntryPoint = "close")]
    private static partial int Close(int fd);
}
