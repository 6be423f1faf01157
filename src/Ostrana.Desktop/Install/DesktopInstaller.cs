/*
 * Writes and removes the per-user menu files: one PNG icon for each theme size and the desktop
 * entry. Install and Uninstall both resolve the data home first and build their paths with the
 * same two helpers, so they agree on what belongs to the game. Each path handled goes to the
 * output, problems go to the error writer, and the result is a process exit code, 0 or 1.
 */
using Ostrana.Desktop.Art;
using Ostrana.Desktop.CommandLine;

namespace Ostrana.Desktop.Install;

/// <summary>
/// Puts the game in the desktop's menus for the current user: the desktop entry under
/// $XDG_DATA_HOME/applications and the icon, painted now, under the hicolor icon theme.
/// </summary>
public static class DesktopInstaller
{
    /// <summary>Installs the entry that starts <paramref name="command"/>; returns the exit code.</summary>
    public static int Install(Func<string, string?> environment, IReadOnlyList<string> command, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (XdgDataHome.Find(environment) is not { } home)
        {
            errors.WriteLine("Ostrana: cannot install: neither XDG_DATA_HOME nor HOME is set.");
            return 1;
        }

        try
        {
            // Icons come before the entry, so a failure here leaves no new entry naming an icon
            // that was not written. Icons already written stay.
            foreach (var size in AppIconPainter.THEME_SIZES)
            {
                var icon = IconPath(home, size);
                Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
                PngFile.Write(icon, AppIconPainter.Render(size));
                output.WriteLine(icon);
            }

            var entry = EntryPath(home);
            Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
            // The text is built before the file is opened, so a command that QuoteArgument rejects
            // with ArgumentException leaves an existing entry as it was.
            File.WriteAllText(entry, DesktopEntry.Text(command));
            output.WriteLine(entry);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            errors.WriteLine($"Ostrana: cannot install: {e.Message}");
            return 1;
        }
    }

    /// <summary>Removes what <see cref="Install"/> wrote; returns the exit code.</summary>
    public static int Uninstall(Func<string, string?> environment, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (XdgDataHome.Find(environment) is not { } home)
        {
            errors.WriteLine("Ostrana: cannot uninstall: neither XDG_DATA_HOME nor HOME is set.");
            return 1;
        }

        try
        {
            // The sizes come from the current list: an icon of a size since dropped from
            // THEME_SIZES would stay behind.
            foreach (var path in AppIconPainter.THEME_SIZES.Select(size => IconPath(home, size)).Append(EntryPath(home)))
            {
                // A missing file is skipped, so uninstalling twice still returns 0 and only
                // removed paths are printed.
                if (File.Exists(path))
                {
                    File.Delete(path);
                    output.WriteLine(path);
                }
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Ostrana: cannot uninstall: {e.Message}");
            return 1;
        }
    }

    /// <summary>How this very program is started again: its launcher, or dotnet and the program's assembly.</summary>
    public static string[] ThisProgram()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        // Run as "dotnet game.dll", the process is dotnet itself, so the assembly must follow as
        // an argument. Its path is made absolute because a menu starts programs from another
        // working directory.
        return Path.GetFileNameWithoutExtension(process) == "dotnet"
            ? [process, Path.GetFullPath(Environment.GetCommandLineArgs()[0])]
            : [process];
    }

    private static string EntryPath(string home) => Path.Combine(home, "applications", DesktopEntry.FILE_NAME);

    /// <summary>
    /// Size 48 gives icons/hicolor/48x48/apps/ostrana.png; the file's base name must equal the
    /// entry's Icon value.
    /// </summary>
    private static string IconPath(string home, int size) =>
        Path.Combine(home, "icons", "hicolor", $"{size}x{size}", "apps", DesktopEntry.ICON_NAME + ".png");
}
