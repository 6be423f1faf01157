namespace Ostrana.Desktop.CommandLine;

/// <summary>The help text.</summary>
public static class Usage
{
    public const string TEXT = """
        Usage: Ostrana [options]

        Options:
          --data-dir DIR      Folder for the profile and other local files
                              (default: $XDG_DATA_HOME/Ostrana, or ~/.local/share/Ostrana)
          --seed N            Fix every random source with the integer N
          --screenshot FILE   Go straight to a table, save a PNG screenshot to FILE and quit
          --at SECONDS        With --screenshot: the game time after the table starts
                              (default: as soon as the deal is complete)
          --help              Show this help and quit
          --version           Show the version and quit

        Exit codes: 0 success, 1 failure, 2 bad command line.

        """;
}
