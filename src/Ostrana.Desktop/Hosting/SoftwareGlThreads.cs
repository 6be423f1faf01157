using Ostrana.Desktop.Native;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// How many threads Mesa's software GL (llvmpipe) draws with. By default it starts one per core,
/// and for a window of about a million pixels the extra threads mostly spin waiting on each other:
/// a few of them keep 60 frames a second for less CPU. A value the user set is left alone, and
/// hardware drivers ignore the variable.
/// </summary>
internal static class SoftwareGlThreads
{
    public const string VARIABLE = "LP_NUM_THREADS";

    /// <summary>Threads to ask for; never more than the machine has cores.</summary>
    public const int PREFERRED = 4;

    /// <summary>The value to set, or null when the user already chose one.</summary>
    public static string? Choose(Func<string, string?> environment, int processorCount)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return environment(VARIABLE) is not null ? null : Math.Clamp(processorCount, 1, PREFERRED).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Sets the variable in the C environment, where Mesa reads it when the window's GL context is
    /// made (.NET keeps its own copy of the environment, which Mesa never sees). Call it before any
    /// other thread starts.
    /// </summary>
    public static void Apply()
    {
        if (Choose(Environment.GetEnvironmentVariable, Environment.ProcessorCount) is { } threads)
        {
            _ = LibC.setenv(VARIABLE, threads, overwrite: 0);
        }
    }
}
