using System.Runtime;
using Ostrana.Engine.Storage;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// The runtime's record of the methods it had to compile during the last run (framework code over the
/// game's own structs, which cannot be compiled ahead), kept in the data folder. Given it, a background
/// thread compiles them again while the window opens, so the first frame finds them ready. The runtime
/// writes the file as the process ends and checks it when it reads it: a missing, stale or damaged file
/// costs only that speed.
/// </summary>
internal static class StartupJitProfile
{
    public const string FILE_NAME = "startup.jitprofile";

    /// <summary>Far above any profile the runtime writes (about 50 KB); a larger file is not one of ours.</summary>
    public const long MAX_BYTES = 16 << 20;

    /// <summary>Starts compiling what the last run recorded, and recording this run. Call early, on the main thread.</summary>
    public static void Start(string dataDirectory)
    {
        if (Prepare(Path.Combine(dataDirectory, FILE_NAME)))
        {
            ProfileOptimization.SetProfileRoot(dataDirectory);
            ProfileOptimization.StartProfile(FILE_NAME);
        }
    }

    /// <summary>
    /// Whether the runtime may read and write the profile at <paramref name="path"/>. The runtime opens
    /// whatever it finds there, and a pipe would hold the start for ever, so anything that reports no size
    /// (an empty file, a pipe, a device, a link to one) or too large a size is removed first (a link
    /// itself, not what it leads to). A folder in the way is left, and no profile is kept.
    /// </summary>
    public static bool Prepare(string path)
    {
        try
        {
            var target = new FileInfo(FileLinks.FinalTarget(path));
            if (Directory.Exists(target.FullName))
            {
                return false;
            }

            if (File.Exists(path) && (!target.Exists || target.Length == 0 || target.Length > MAX_BYTES))
            {
                File.Delete(path);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
