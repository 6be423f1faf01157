/*
 * Drives the runtime's ProfileOptimization, which needs its root folder set before a profile name.
 */
using System.Runtime;

namespace Ostrana.Desktop.Startup;

internal sealed class RuntimeJitProfiler : IJitProfiler
{
    public void Start(string folder, string fileName)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(fileName);
    }

    /// <summary>
    /// A null name ends the recording.
    /// </summary>
    public void Stop() => ProfileOptimization.StartProfile(null);
}
