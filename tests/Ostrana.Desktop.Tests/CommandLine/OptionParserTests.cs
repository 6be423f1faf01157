/*
 * Covers the whole path from a command line to a ParseResult: options for a normal run, a
 * simulation request, help, version, or an error with its message. The Parse helper splits a line
 * into arguments and supplies a made-up environment, so the results don't depend on the machine's
 * own variables. Accepted and Simulations pair command lines with complete expected values, which
 * also pins the defaults of options left out. The error cases match a fragment of the message, so
 * the wording around it can change.
 */
using Ostrana.Game.Services;
using Ostrana.Desktop.CommandLine;

namespace Ostrana.Desktop.Tests.CommandLine;

public sealed class OptionParserTests
{
    /// <summary>
    /// The environment used when a test gives none; with XDG_DATA_HOME absent, the default data
    /// folder comes from HOME.
    /// </summary>
    private static readonly Dictionary<string, string?> HOME_ONLY = new() { ["HOME"] = "/home/ana" };

    /// <summary>
    /// Splits at single spaces with no quoting, so test values can't contain a space.
    /// </summary>
    private static ParseResult Parse(string commandLine, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // Splitting an empty string would give one empty argument, so no arguments at all needs
        // its own case.
        var args = commandLine.Length == 0 ? [] : commandLine.Split(' ');
        var env = environment ?? HOME_ONLY;
        // A name missing from the dictionary comes back as null, the same answer as for an unset
        // variable.
        return OptionParser.Parse(args, name => env.TryGetValue(name, out var value) ? value : null);
    }

    /// <summary>
    /// Values may follow a space or an equals sign, and options come in any order. The rows also
    /// fix some finer points: 007 is read as decimal 7, /tmp/o/../p is reduced to /tmp/p, the .PNG
    /// ending may be upper case, and "--analytics on" equals leaving the option out. A time of 0 is
    /// kept as a real value, distinct from no time given.
    /// </summary>
    public static TheoryData<string, DesktopOptions> Accepted => new()
    {
        { "", new DesktopOptions("/home/ana/.local/share/Ostrana") },
        { "--seed 42", new DesktopOptions("/home/ana/.local/share/Ostrana", Seed: 42) },
        { "--seed=7", new DesktopOptions("/home/ana/.local/share/Ostrana", Seed: 7) },
        { "--seed 007", new DesktopOptions("/home/ana/.local/share/Ostrana", Seed: 7) },
        { "--seed 999999999", new DesktopOptions("/home/ana/.local/share/Ostrana", Seed: 999_999_999) },
        { "--data-dir /tmp/o --seed 1", new DesktopOptions("/tmp/o", Seed: 1) },
        { "--data-dir=/tmp/o/../p", new DesktopOptions("/tmp/p") },
        { "--screenshot /tmp/s/a.png", new DesktopOptions("/home/ana/.local/share/Ostrana", ScreenshotPath: "/tmp/s/a.png") },
        { "--screenshot /tmp/A.PNG --at 2.5", new DesktopOptions("/home/ana/.local/share/Ostrana", ScreenshotPath: "/tmp/A.PNG", ScreenshotAtSeconds: 2.5) },
        { "--at=0 --screenshot=/tmp/a.png", new DesktopOptions("/home/ana/.local/share/Ostrana", ScreenshotPath: "/tmp/a.png", ScreenshotAtSeconds: 0) },
        { "--analytics off", new DesktopOptions("/home/ana/.local/share/Ostrana", Analytics: AnalyticsSetting.Off) },
        { "--analytics=unavailable", new DesktopOptions("/home/ana/.local/share/Ostrana", Analytics: AnalyticsSetting.Unavailable) },
        { "--analytics on", new DesktopOptions("/home/ana/.local/share/Ostrana") },
        { "--size 1024x768", new DesktopOptions("/home/ana/.local/share/Ostrana", WindowSize: (1024, 768)) },
        { "--size=320x180", new DesktopOptions("/home/ana/.local/share/Ostrana", WindowSize: (320, 180)) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Valid_command_lines_parse_into_options(string commandLine, DesktopOptions expected)
    {
        var result = Parse(commandLine);

        Assert.Equal(CommandKind.Run, result.Kind);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// A token starting with two dashes is not taken as a value, so "--seed --at 1" reports a
    /// missing value. One starting with a single dash is: "--seed -7" reaches the range check and
    /// is quoted in the message. For sizes, 100x100 and 20000x768 are refused while 320x180 above
    /// is accepted, so there are limits at both ends.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("-x", "unknown option '-x'")]
    [InlineData("table", "unexpected argument 'table'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed --at 1", "--seed needs a value")]
    [InlineData("--seed abc", "--seed needs a deal number from 1 to 999999999")]
    [InlineData("--seed 1.5", "--seed needs a deal number")]
    [InlineData("--seed 99999999999", "--seed needs a deal number")]
    [InlineData("--seed 0", "--seed needs a deal number")]
    [InlineData("--seed -7", "--seed needs a deal number from 1 to 999999999, not '-7'")]
    [InlineData("--seed 1000000000", "--seed needs a deal number")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--data-dir=", "--data-dir needs a folder name")]
    [InlineData("--screenshot shot.jpg", "needs a file name ending in .png")]
    [InlineData("--screenshot .png", "needs a file name ending in .png")]
    [InlineData("--at 3", "--at only makes sense with --screenshot")]
    [InlineData("--screenshot a.png --at -1", "--at needs a number of seconds")]
    [InlineData("--screenshot a.png --at soon", "--at needs a number of seconds")]
    [InlineData("--screenshot a.png --at NaN", "--at needs a number of seconds")]
    [InlineData("--analytics no", "--analytics needs on, off or unavailable")]
    [InlineData("--simulate 1 --analytics off", "--analytics cannot be given with --simulate")]
    [InlineData("--size 1024", "--size needs a width and height")]
    [InlineData("--size 1024x768x2", "--size needs a width and height")]
    [InlineData("--size 100x100", "--size needs a width and height")]
    [InlineData("--size 20000x768", "--size needs a width and height")]
    [InlineData("--size -1024x768", "--size needs a width and height")]
    [InlineData("--simulate 1 --size 1024x768", "--size cannot be given with --simulate")]
    public void Bad_command_lines_are_errors_that_say_what_is_wrong(string commandLine, string message)
    {
        var result = Parse(commandLine);

        Assert.Equal(CommandKind.Error, result.Kind);
        // A failed parse carries no options, so a caller has to look at Kind before using them.
        Assert.Null(result.Options);
        Assert.Contains(message, result.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Help wins even after a valid option, as "--seed 3 --help" shows.
    /// </summary>
    [Theory]
    [InlineData("--help", CommandKind.Help)]
    [InlineData("-h", CommandKind.Help)]
    [InlineData("--seed 3 --help", CommandKind.Help)]
    [InlineData("--version", CommandKind.Version)]
    public void Help_and_version_win_over_running(string commandLine, CommandKind kind) =>
        Assert.Equal(kind, Parse(commandLine).Kind);

    /// <summary>
    /// XDG_DATA_HOME counts when it is an absolute path, and then HOME may be missing. A relative
    /// or empty value is passed over, and the folder falls back to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ana", "/data/xdg/Ostrana")]
    [InlineData("relative/xdg", "/home/ana", "/home/ana/.local/share/Ostrana")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/Ostrana")]
    [InlineData("/data/xdg", null, "/data/xdg/Ostrana")]
    public void The_default_data_folder_follows_xdg_then_home(string xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, Parse("", env).Options?.DataDirectory);
    }

    [Fact]
    public void Without_xdg_or_home_the_data_folder_must_be_given()
    {
        var empty = new Dictionary<string, string?>();

        // The missing folder is an error only when the default is needed; an explicit --data-dir
        // works with an empty environment.
        Assert.Equal(CommandKind.Error, Parse("", empty).Kind);
        Assert.Equal("/tmp/d", Parse("--data-dir /tmp/d", empty).Options?.DataDirectory);
    }

    /// <summary>
    /// Left-out options become one job, seed 1 and first game 0. Seeds may be negative here, unlike
    /// the deal number of a normal run. The last game number is first + count - 1 and may equal
    /// int.MaxValue: 2147483646 + 2 - 1 is 2147483647, still accepted.
    /// </summary>
    public static TheoryData<string, SimulationRequest> Simulations => new()
    {
        { "--simulate 1000 --jobs 8 --seed 1", new SimulationRequest(1000, Fuzz: false, Jobs: 8, Seed: 1, FirstGame: 0) },
        { "--simulate=5", new SimulationRequest(5, Fuzz: false, Jobs: 1, Seed: 1, FirstGame: 0) },
        { "--fuzz 10000 --jobs=4 --seed -3", new SimulationRequest(10000, Fuzz: true, Jobs: 4, Seed: -3, FirstGame: 0) },
        { "--fuzz 1 --seed 9 --game 417", new SimulationRequest(1, Fuzz: true, Jobs: 1, Seed: 9, FirstGame: 417) },
        { "--simulate 1 --game 2147483647", new SimulationRequest(1, Fuzz: false, Jobs: 1, Seed: 1, FirstGame: int.MaxValue) },
        { "--simulate 2 --game 2147483646", new SimulationRequest(2, Fuzz: false, Jobs: 1, Seed: 1, FirstGame: int.MaxValue - 1) },
        { "--ladder 500 --jobs 8", new SimulationRequest(500, Fuzz: false, Jobs: 8, Seed: 1, FirstGame: 0, Ladder: true) },
    };

    [Theory]
    [MemberData(nameof(Simulations))]
    public void Simulating_needs_no_data_folder_and_repeats_from_seed_one_by_default(string commandLine, SimulationRequest expected)
    {
        // The empty environment would make a normal run fail for want of a data folder, so success
        // shows that simulating doesn't ask for one.
        var result = Parse(commandLine, new Dictionary<string, string?>());

        Assert.Equal(CommandKind.Simulate, result.Kind);
        Assert.Equal(expected, result.Simulation);
    }

    /// <summary>
    /// Both overrun rows miss by one: 2147483647 + 2 - 1 is 2147483648. The check must not wrap in
    /// 32-bit arithmetic, where that sum turns negative and would look like a valid end.
    /// </summary>
    [Theory]
    [InlineData("--simulate 0", "--simulate needs a whole number of at least 1")]
    [InlineData("--simulate many", "--simulate needs a whole number")]
    [InlineData("--fuzz 5 --jobs 0", "--jobs needs a whole number of at least 1")]
    [InlineData("--simulate 5 --game -1", "--game needs a whole number of at least 0")]
    [InlineData("--simulate 2 --game 2147483647", "runs past the last game number, 2147483647")]
    [InlineData("--fuzz 2147483647 --game 2", "runs past the last game number")]
    [InlineData("--simulate 5 --fuzz 5", "only one of --simulate, --fuzz and --ladder")]
    [InlineData("--ladder 5 --fuzz 5", "only one of --simulate, --fuzz and --ladder")]
    [InlineData("--ladder 0", "--ladder needs a whole number of at least 1")]
    [InlineData("--simulate 5 --screenshot a.png", "--screenshot cannot be given with")]
    [InlineData("--jobs 8", "--jobs only makes sense with --simulate, --fuzz or --ladder")]
    [InlineData("--game 3 --seed 1", "--game only makes sense with --simulate, --fuzz or --ladder")]
    public void Bad_simulation_command_lines_say_what_is_wrong(string commandLine, string message)
    {
        // HOME is set here, so the error can't come from a missing data folder.
        var result = Parse(commandLine);

        Assert.Equal(CommandKind.Error, result.Kind);
        Assert.Contains(message, result.Error, StringComparison.Ordinal);
    }
}
