namespace Ostrana.Engine.Storage;

/// <summary>Where a path really leads when it is a symbolic link (or a chain of them).</summary>
public static class FileLinks
{
    /// <summary>The full path of the file at the end of the link chain, or of the path itself when it is no link.</summary>
    /// <exception cref="IOException">The links loop or go too deep, or a folder on the way is missing.</exception>
    public static string FinalTarget(string path)
    {
        // Resolved from the full path: a relative link in a relative path resolves against the wrong folder otherwise.
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is null)
        {
            return full;
        }

        return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }
}
