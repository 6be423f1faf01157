using System.Globalization;
using System.Text;

namespace Ostrana.Engine.Diagnostics;

/// <summary>
/// A log file that never grows past <paramref name="maxBytes"/>: when the next line would pass it, the file
/// becomes "name.1" (replacing the older one) and a new file starts. So at most twice the cap is kept.
/// </summary>
public sealed class RotatingLogFile(string path, long maxBytes)
{
    public const string OLD_SUFFIX = ".1";

    private bool _failureReported;

    public string Path { get; } = path;

    /// <summary>Appends one line. A file that cannot be written is reported once to <paramref name="report"/> and never stops the game.</summary>
    public void Append(DateTime stampUtc, LogLevel level, string message, TextWriter? report)
    {
        var line = Encoding.UTF8.GetBytes(
            stampUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) + " [" + level + "] " + message + "\n");
        try
        {
            var current = new FileInfo(Path);
            if (current.Exists && current.Length + line.Length > maxBytes)
            {
                File.Move(Path, Path + OLD_SUFFIX, overwrite: true);
            }

            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // A single line longer than the cap is cut rather than breaking the cap.
            stream.Write(line, 0, (int)Math.Min(line.Length, maxBytes));
            _failureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
            {
                _failureReported = true;
                report?.WriteLine($"[Warning] Could not write the log file {Path}: {e.Message}");
            }
        }
    }
}
