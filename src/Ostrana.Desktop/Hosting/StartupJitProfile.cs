using System.Runtime;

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

    /// <summary>Starts compiling what the last run recorded, and recording this run. Call early, on the main thread.</summary>
    public static void Start(string dataDirectory)
    {
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FILE_NAME);
    }
}
