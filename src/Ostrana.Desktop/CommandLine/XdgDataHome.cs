namespace Ostrana.Desktop.CommandLine;

/// <summary>The user's data folder by the XDG rule: $XDG_DATA_HOME when it is an absolute path, else ~/.local/share.</summary>
public static class XdgDataHome
{
    /// <summary>The folder, or null when neither variable gives one.</summary>
    public static string? Find(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share");
    }
}
