namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Proves the --screenshot file can be written before any play starts, so a bad path fails at once
/// instead of after the table has been dealt.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>Creates the file's folder and tries the file itself; throws <see cref="HostStartException"/> when it cannot be written.</summary>
    public static void Prepare(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var existed = File.Exists(path);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException($"Ostrana cannot write the screenshot to '{path}': {e.Message}");
        }
    }
}
