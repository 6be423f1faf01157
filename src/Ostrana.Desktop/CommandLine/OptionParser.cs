/*
 * Turns the argument list into one ParseResult in two passes. The first collects each option's raw
 * text by name, stopping at once on a help, version or install request or on a malformed argument.
 * The second, run only when the whole line has been collected, checks the values and the
 * combinations: a simulation option leads to a SimulationRequest, otherwise the result is
 * DesktopOptions for a played game. Bad user input comes back as a failed result with a message,
 * and the first problem found is the one reported.
 */
using System.Globalization;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Desktop.CommandLine;

/// <summary>
/// Reads the command line. Options take their value as the next argument or after '='
/// (<c>--seed 7</c>, <c>--seed=7</c>); each may be given once.
/// </summary>
public static class OptionParser
{
    private const string DATA_DIR = "--data-dir";
    private const string SEED = "--seed";
    private const string SCREENSHOT = "--screenshot";
    private const string AT = "--at";
    private const string SIMULATE = "--simulate";
    private const string FUZZ = "--fuzz";
    private const string LADDER = "--ladder";
    private const string JOBS = "--jobs";
    private const string GAME = "--game";
    private const string ANALYTICS = "--analytics";
    private const string SIZE = "--size";
    private const int MIN_WIDTH = 320;
    private const int MIN_HEIGHT = 180;
    private const int MAX_SIDE = 16384;

    /// <summary>Parses <paramref name="args"/>; <paramref name="environment"/> looks up variables (XDG_DATA_HOME, HOME) for the default data folder.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
        // Raw text by option name. Nothing is converted until the whole line is read, so the order
        // of options doesn't matter.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // These win over whatever follows them, which is never looked at, but an error earlier
            // on the line is reported first.
            switch (arg)
            {
                case "--help" or "-h":
                    return new ParseResult(CommandKind.Help);
                case "--version":
                    return new ParseResult(CommandKind.Version);
                case "--install":
                    return new ParseResult(CommandKind.Install);
                case "--uninstall":
                    return new ParseResult(CommandKind.Uninstall);
            }

            var (name, inlineValue) = Split(arg);
            if (name is not (DATA_DIR or SEED or SCREENSHOT or AT or SIMULATE or FUZZ or LADDER or JOBS or GAME or ANALYTICS or SIZE))
            {
                // An argument with a dash is reported by its name without the '=' part; a bare
                // word is quoted whole.
                return ParseResult.Failed(arg.StartsWith('-') ? $"unknown option '{name}'." : $"unexpected argument '{arg}'.");
            }

            string value;
            if (inlineValue is not null)
            {
                value = inlineValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Taking the value also steps past it, so the loop doesn't read it as an option.
                // Only a leading "--" rules a value out: "--seed -5" takes -5, while a value that
                // begins with "--" has to be written after '='.
                value = args[++i];
            }
            else
            {
                return ParseResult.Failed($"{name} needs a value.");
            }

            if (!values.TryAdd(name, value))
            {
                return ParseResult.Failed($"{name} is given more than once.");
            }
        }

        return Build(values, environment);
    }

    /// <summary>
    /// Cuts at the first '=' only, so "--data-dir=/a=b" gives "/a=b". "--seed=" gives an empty
    /// string rather than null, so it counts as a value and is left to that option's own check. A
    /// bare word holding '=' is not cut.
    /// </summary>
    private static (string Name, string? Value) Split(string arg)
    {
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static ParseResult Build(Dictionary<string, string> values, Func<string, string?> environment)
    {
        // The mode is settled first because it decides which other options are allowed and what
        // range the seed has.
        if (values.ContainsKey(SIMULATE) || values.ContainsKey(FUZZ) || values.ContainsKey(LADDER))
        {
            return BuildSimulation(values);
        }

        foreach (var name in new[] { JOBS, GAME })
        {
            if (values.ContainsKey(name))
            {
                return ParseResult.Failed($"{name} only makes sense with {SIMULATE}, {FUZZ} or {LADDER}.");
            }
        }

        string dataDirectory;
        // A folder given by the user is used as it stands, resolved against the current directory;
        // the environment is consulted only without one, and then a subfolder is added to what it
        // yields.
        if (values.TryGetValue(DATA_DIR, out var dir))
        {
            if (dir.Trim().Length == 0)
            {
                return ParseResult.Failed($"{DATA_DIR} needs a folder name.");
            }

            dataDirectory = Path.GetFullPath(dir);
        }
        else if (XdgDataHome.Find(environment) is { } home)
        {
            dataDirectory = Path.Combine(home, "Ostrana");
        }
        else
        {
            return ParseResult.Failed($"no data folder: neither XDG_DATA_HOME nor HOME is set; give one with {DATA_DIR}.");
        }

        int? seed = null;
        if (values.TryGetValue(SEED, out var seedText))
        {
            // In a played game the seed is the first deal's number, so it must be one.
            if (!Deals.TryParse(seedText, out var s))
            {
                return ParseResult.Failed($"{SEED} needs a deal number from 1 to {Deals.MAX}, not '{seedText}'.");
            }

            seed = s;
        }

        string? screenshot = null;
        if (values.TryGetValue(SCREENSHOT, out var file))
        {
            // The second test refuses a bare ".png", which has the right ending but no name in
            // front of it.
            if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileNameWithoutExtension(file).Length == 0)
            {
                return ParseResult.Failed($"{SCREENSHOT} needs a file name ending in .png, not '{file}'.");
            }

            screenshot = Path.GetFullPath(file);
        }

        double? at = null;
        if (values.TryGetValue(AT, out var atText))
        {
            // Relies on the screenshot having been read above.
            if (screenshot is null)
            {
                return ParseResult.Failed($"{AT} only makes sense with {SCREENSHOT}.");
            }

            // The style allows digits and a decimal point alone, so "2.5" passes while "-1", "1e3"
            // and "2,5" fail. The finite check is still needed: the parser accepts the words for
            // NaN and infinity, and turns a number too large for a double into infinity.
            if (!double.TryParse(atText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds))
            {
                return ParseResult.Failed($"{AT} needs a number of seconds, zero or more, not '{atText}'.");
            }

            at = seconds;
        }

        var analytics = AnalyticsSetting.On;
        if (values.TryGetValue(ANALYTICS, out var analyticsText))
        {
            switch (analyticsText)
            {
                case "on":
                    break;
                case "off":
                    analytics = AnalyticsSetting.Off;
                    break;
                case "unavailable":
                    analytics = AnalyticsSetting.Unavailable;
                    break;
                default:
                    return ParseResult.Failed($"{ANALYTICS} needs on, off or unavailable, not '{analyticsText}'.");
            }
        }

        (int Width, int Height)? size = null;
        if (values.TryGetValue(SIZE, out var sizeText))
        {
            if (WindowSize(sizeText) is not { } parsed)
            {
                return ParseResult.Failed($"{SIZE} needs a width and height in pixels such as 1024x768, from {MIN_WIDTH}x{MIN_HEIGHT} to {MAX_SIDE}x{MAX_SIDE}, not '{sizeText}'.");
            }

            size = parsed;
        }

        return new ParseResult(CommandKind.Run, new DesktopOptions(dataDirectory, seed, screenshot, at, analytics, size));
    }

    /// <summary>
    /// Gives null for anything but two plain whole numbers around a single lower-case 'x', each in
    /// its range. "1024x768" gives (1024, 768); "1024X768" has one part, "1024x768x2" has three,
    /// and "300x200" is too narrow.
    /// </summary>
    private static (int Width, int Height)? WindowSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MIN_WIDTH and <= MAX_SIDE && height is >= MIN_HEIGHT and <= MAX_SIDE
            ? (width, height)
            : null;
    }

    // Headless games need no window and no data folder; the seed defaults to 1 so that a run repeats.
    private static ParseResult BuildSimulation(Dictionary<string, string> values)
    {
        // Counts how many of the three modes are present; the caller has already made sure there
        // is at least one.
        if (new[] { SIMULATE, FUZZ, LADDER }.Count(values.ContainsKey) > 1)
        {
            return ParseResult.Failed($"only one of {SIMULATE}, {FUZZ} and {LADDER} can be given.");
        }

        foreach (var name in new[] { SCREENSHOT, AT, ANALYTICS, SIZE })
        {
            if (values.ContainsKey(name))
            {
                return ParseResult.Failed($"{name} cannot be given with {SIMULATE}, {FUZZ} or {LADDER}.");
            }
        }

        var fuzz = values.ContainsKey(FUZZ);
        var ladder = values.ContainsKey(LADDER);
        // The chosen mode's name is also the key its game count is stored under, and it appears in
        // the messages below.
        var mode = fuzz ? FUZZ : ladder ? LADDER : SIMULATE;
        // Stops at the first bad count, so error holds that one's message and is not null inside
        // the branch. Past it, a null count means the option was not given.
        if (!TryCount(values, mode, 1, out var games, out var error)
            || !TryCount(values, JOBS, 1, out var jobs, out error)
            || !TryCount(values, GAME, 0, out var first, out error))
        {
            return ParseResult.Failed(error!);
        }

        // Game numbers are 32-bit: the last game of the run must still have one.
        games ??= 1;
        first ??= 0;
        // The last game is first + games - 1, which could overflow, so the limit is lowered
        // instead; games is at least 1, so that subtraction can't overflow. With 10 games the
        // highest first game is 2147483638, whose run ends exactly on 2147483647.
        if (first.Value > int.MaxValue - (games.Value - 1))
        {
            return ParseResult.Failed($"{GAME} {first} with {mode} {games} runs past the last game number, {int.MaxValue}.");
        }

        var seed = 1;
        // Without the option the parse is skipped and seed stays 1. Unlike in a played game, zero
        // and negative seeds are accepted.
        if (values.TryGetValue(SEED, out var seedText) && !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
        {
            return ParseResult.Failed($"{SEED} needs a whole number from {int.MinValue} to {int.MaxValue}, not '{seedText}'.");
        }

        return new ParseResult(CommandKind.Simulate, Simulation: new SimulationRequest(games.Value, fuzz, jobs ?? 1, seed, first.Value, ladder));
    }

    /// <summary>
    /// Returns false only for a value that is present but bad, with error set. A missing option
    /// succeeds with a null count, leaving the default to the caller.
    /// </summary>
    private static bool TryCount(Dictionary<string, string> values, string name, int least, out int? count, out string? error)
    {
        count = null;
        error = null;
        if (!values.TryGetValue(name, out var text))
        {
            return true;
        }

        // Digits only: a sign, a space or a number beyond the int range fails the parse, and least
        // then refuses zero where at least one is needed.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < least)
        {
            error = $"{name} needs a whole number of at least {least}, not '{text}'.";
            return false;
        }

        count = n;
        return true;
    }
}
