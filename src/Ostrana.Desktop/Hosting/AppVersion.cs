/*
 * Reads the version once from the assembly's attributes and keeps it for the process; DesktopHost
 * passes it to the engine.
 */
using System.Reflection;

namespace Ostrana.Desktop.Hosting;

/// <summary>The game's version, from the assembly's informational version without the build metadata.</summary>
public static class AppVersion
{
    public static string Current { get; } = Read();

    private static string Read()
    {
        var informational = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
        {
            return "1.0.0";
        }

        // "1.4.0-beta+abc" gives "1.4.0-beta"; with no plus, IndexOf returns -1 and the text stays
        // whole.
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
