using System.Text;

namespace Ostrana.Desktop.Install;

/// <summary>The text of the game's freedesktop.org desktop entry (ostrana.desktop), which menus and launchers read.</summary>
public static class DesktopEntry
{
    public const string FILE_NAME = "ostrana.desktop";
    public const string ICON_NAME = "ostrana";

    /// <summary>The entry that starts <paramref name="command"/> (the program and its arguments).</summary>
    public static string Text(IReadOnlyList<string> command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var exec = string.Join(' ', command.Select(QuoteArgument));
        return $"""
            [Desktop Entry]
            Type=Application
            Version=1.5
            Name=Ostrana
            GenericName=Rummy
            Comment=Two-handed rummy against a computer opponent
            Exec={exec}
            Icon={ICON_NAME}
            Terminal=false
            Categories=Game;CardGame;
            Keywords=rummy;cards;
            StartupWMClass=Ostrana

            """;
    }

    /// <summary>
    /// One argument of the Exec key: in double quotes, with the characters the Exec rules reserve
    /// escaped, "%" doubled (field codes), then escaped again as a string value (backslashes).
    /// </summary>
    public static string QuoteArgument(string argument)
    {
        ArgumentNullException.ThrowIfNull(argument);
        if (argument.Any(char.IsControl))
        {
            throw new ArgumentException($"A desktop entry cannot start a program whose path has a control character: '{argument}'.", nameof(argument));
        }

        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\')
            {
                quoted.Append('\\');
            }

            quoted.Append(c == '%' ? "%%" : c.ToString());
        }

        quoted.Append('"');
        return quoted.ToString().Replace("\\", "\\\\", StringComparison.Ordinal);
    }
}
