/*
 * Holds the command-line help as one constant, so nothing is computed here and no call order
 * matters. The text only describes the options and enforces none of them, so a changed default,
 * range or exit code has to be edited here by hand too. The 1280x720 window size repeats
 * DesktopHost.WINDOW_WIDTH and WINDOW_HEIGHT, and the ~/.local/share fallback repeats
 * XdgDataHome.Find.
 */
namespace Ostrana.Desktop.CommandLine;

/// <summary>The help text.</summary>
public static class Usage
{
    /// <summary>
    /// The closing quotes set the margin: their indentation is cut from each line, so "Usage:"
    /// starts at column zero, and text placed left of them does not compile. Without interpolation,
    /// $XDG_DATA_HOME stays literal. The blank line before the closing quotes makes the text end in
    /// one line break.
    /// </summary>
    public const string TEXT = """
        Usage: Ostrana [options]

        Options:
          --data-dir DIR      Folder for the profile and other local files
                              (default: $XDG_DATA_HOME/Ostrana, or ~/.local/share/Ostrana)
          --seed N            Fix every random source with N: the first numbered game
                              is deal N, 1 to 999999999 (for --simulate, --fuzz and
                              --ladder: any integer, the run's seed, default 1)
          --screenshot FILE   Go straight to a table, save a PNG screenshot to FILE and quit
          --at SECONDS        With --screenshot: the game time after the table starts
                              (default: as soon as the deal is complete)
          --analytics MODE    on (default): record analytics and crash reports in the
                              data folder; off: record nothing; unavailable: the second
                              analytics service never gets ready (its events wait unsent)
          --size WxH          Open the window W by H pixels, e.g. 1024x768 (default 1280x720)
          --simulate N        Play N whole games headless (no window) and print a summary
          --fuzz N            Play N games headless under random pointer input
          --ladder N          Play N games headless at each of the bot's skills (0, 65 to 85,
                              100), then N of the bot against itself for pairs of skills
                              (its own choices in the player's chair), and print its win
                              rate at each with a 95 % interval
          --jobs J            With --simulate, --fuzz or --ladder: J games at a time (default 1)
          --game G            With --simulate, --fuzz or --ladder: start at game number G, to replay
                              a failing game with its run's --seed (default 0)
          --install           Add Ostrana and its icon to your desktop's menus
                              (under $XDG_DATA_HOME, or ~/.local/share) and quit
          --uninstall         Remove them again and quit
          --help              Show this help and quit
          --version           Show the version and quit

        Exit codes: 0 success, 1 failure (or a broken rule in a simulated game),
        2 bad command line.

        """;
}
