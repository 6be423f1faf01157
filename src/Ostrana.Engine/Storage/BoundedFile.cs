namespace Ostrana.Engine.Storage;

/// <summary>Reads a small file of the game's own, whatever may have been put in its place.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The bytes of the regular file at <paramref name="path"/> (a link is followed), or null when there is none.
    /// Never more than <paramref name="maxBytes"/> + 1 bytes are read, and nothing that reports no size is opened:
    /// devices, pipes and sockets do, and reading one could run without end or wait for ever.
    /// </summary>
    /// <exception cref="IOException">A folder, something other than a regular file, a file too large, or a read that failed.</exception>
    public static byte[]? ReadIfPresent(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var target = new FileInfo(FileLinks.FinalTarget(path));
        if (Directory.Exists(target.FullName))
        {
            throw new IOException($"'{path}' is a folder, not a file.");
        }

        if (!target.Exists)
        {
            return null;
        }

        if (target.Length == 0)
        {
            throw new IOException($"'{path}' is empty or is not a regular file.");
        }

        if (target.Length > maxBytes)
        {
            throw new IOException($"'{path}' is {target.Length} bytes, larger than the {maxBytes} allowed.");
        }

        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // One byte more than the size found, to see a file that grows while it is read.
        var buffer = new byte[target.Length + 1];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read > target.Length)
        {
            throw new IOException($"'{path}' grew while it was read.");
        }

        return buffer[..read];
    }
}
