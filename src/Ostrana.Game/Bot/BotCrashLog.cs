using System.Globalization;
using Ostrana.Game.Services;

namespace Ostrana.Game.Bot;

/// <summary>How the bot's guarded stages report a failure they caught: a text to the crash log, then the exception. The player sees nothing.</summary>
internal static class BotCrashLog
{
    public static void Report(string text, Exception exception)
    {
        TelemetryController.Instance?.SetCrashLog(text);
        TelemetryController.Instance?.SendException(exception);
    }

    /// <summary>The crash-log line "label: value\n" in the invariant culture.</summary>
    public static string Line(string label, object? value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}\n", label, value);
}
