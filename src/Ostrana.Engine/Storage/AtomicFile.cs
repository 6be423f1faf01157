using System.Globalization;

namespace Ostrana.Engine.Storage;

/// <summary>Whole-file writes that a kill at any moment cannot leave half done, and setting aside files that fail to load.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Added to the path for the file a write goes through. Readers only open the real path, so a leftover
    /// from a killed write is never taken for it, and the next write simply replaces the leftover.
    /// </summary>
    public const string TEMP_SUFFIX = ".tmp";

    private const int MAX_QUARANTINE_NAMES = 1000;

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>: they go to a temporary file
    /// beside it, are flushed to disk, then renamed over it, and the folder is flushed too, so the path holds
    /// the old or the new content, never a mix, even after a power cut. When the path is a symbolic link, the
    /// file it leads to is the one replaced and the link stays. Creates the path's folder if needed, never a link's.
    /// </summary>
    /// <exception cref="IOException">The write failed; the old file is untouched and the temporary file is removed.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var tempPath = path + TEMP_SUFFIX;
        var openedTemp = false;
        try
        {
            var full = Path.GetFullPath(path);
            var target = FileLinks.FinalTarget(full);
            tempPath = target + TEMP_SUFFIX;
            var folder = Path.GetDirectoryName(target)!;
            // Not at the end of a link: a missing folder there (a drive not mounted) is an error, not a place to make.
            if (target == full)
            {
                Directory.CreateDirectory(folder);
            }

            // FileShare.None: a second writer of the same file fails here instead of interleaving with us.
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                openedTemp = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, target, overwrite: true);
            openedTemp = false;
            FolderSync.Flush(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only our own temporary file: if opening it failed it may be another writer's.
            if (openedTemp)
            {
                TryDelete(tempPath);
            }

            if (ex is IOException)
            {
                throw;
            }

            throw new IOException($"Could not write '{path}': {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Moves an unreadable file aside to "<paramref name="path"/>.corrupt-yyyyMMdd-HHmmss", adding "-2", "-3"...
    /// when that name is taken, so an earlier quarantined file is never overwritten. Returns the new path.
    /// </summary>
    /// <exception cref="IOException">The file could not be moved (for instance it does not exist).</exception>
    public static string QuarantineCorrupt(string path, DateTime stamp)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var baseName = path + ".corrupt-" + stamp.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; attempt <= MAX_QUARANTINE_NAMES; attempt++)
        {
            var target = attempt == 1 ? baseName : baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (Exists(target))
            {
                // Taken between the check and the move; try the next name.
            }
            catch (UnauthorizedAccessException ex)
            {
                throw new IOException($"Could not move '{path}' aside: {ex.Message}", ex);
            }
        }

        throw new IOException($"Could not move '{path}' aside: {MAX_QUARANTINE_NAMES} names for stamp {baseName} are taken.");
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The write already failed; that error is the one to report.
        }
    }
}
