/*
 * Checks the desktop entry that launches the game: how one path is quoted for the Exec line, and
 * which lines the whole text holds.
 */
using Ostrana.Desktop.Install;

namespace Ostrana.Desktop.Tests.Install;

public sealed class DesktopEntryTests
{
    /// <summary>
    /// Escaping happens in two layers: quoting puts a backslash before $, backtick, quote and
    /// backslash, then each backslash is doubled for the entry file. One backslash in a path thus
    /// becomes four, and a $ gets two before it. A percent sign would start a field code, so it is
    /// doubled.
    /// </summary>
    [Theory]
    [InlineData("/opt/ostrana/Ostrana.Desktop", "\"/opt/ostrana/Ostrana.Desktop\"")]
    [InlineData("/home/ana/My Games/Ostrana", "\"/home/ana/My Games/Ostrana\"")]
    [InlineData("/tmp/100%/o", "\"/tmp/100%%/o\"")]
    [InlineData("/tmp/$HOME/o", "\"/tmp/\\\\$HOME/o\"")]
    [InlineData("/tmp/`id`/o", "\"/tmp/\\\\`id\\\\`/o\"")]
    [InlineData("/tmp/say \"hi\"/o", "\"/tmp/say \\\\\"hi\\\\\"/o\"")]
    [InlineData("/tmp/back\\slash", "\"/tmp/back\\\\\\\\slash\"")]
    public void A_path_is_one_quoted_argument_that_no_launcher_reads_as_more(string path, string expected) =>
        Assert.Equal(expected, DesktopEntry.QuoteArgument(path));

    /// <summary>
    /// A line break would end the Exec line and let the rest of the path stand as a key of its own.
    /// </summary>
    [Fact]
    public void A_path_with_a_line_break_cannot_go_into_an_entry() =>
        Assert.Throws<ArgumentException>(() => DesktopEntry.QuoteArgument("/tmp/a\nExec=rm"));

    [Fact]
    public void The_entry_starts_the_program_with_the_games_icon()
    {
        var lines = DesktopEntry.Text(["/usr/bin/dotnet", "/opt/o/Ostrana.Desktop.dll"]).Split('\n');

        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Exec=\"/usr/bin/dotnet\" \"/opt/o/Ostrana.Desktop.dll\"", lines);
        Assert.Contains("Icon=ostrana", lines);
        Assert.Contains("StartupWMClass=Ostrana", lines);
    }
}
