using System.Globalization;
using System.Text;
using Ostrana.Engine.Diagnostics;

namespace Ostrana.Game.Bot;

/// <summary>
/// The bot's crash log and the failures it reported, kept per host for the run. The failures are
/// never shown to the player; each also goes to the debug log as an error.
/// </summary>
public sealed class BotFailureLog
{
    private static readonly HostLocal<BotFailureLog> _current = new();

    private readonly StringBuilder _crashLog = new();
    private readonly List<Exception> _exceptions = [];

    /// <summary>The log of the running host.</summary>
    public static BotFailureLog Current => _current.Value ??= new BotFailureLog();

    /// <summary>Every crash-log text appended so far, in order.</summary>
    public string CrashLog => _crashLog.ToString();

    /// <summary>The reported exceptions, in order.</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions;

    /// <summary>Appends <paramref name="text"/> to the crash log and reports <paramref name="exception"/>.</summary>
    public void Report(string text, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(exception);
        _crashLog.Append(text);
        _exceptions.Add(exception);
        DebugLog.LogError(text);
    }

    /// <summary>The crash-log line "label: value\n" in the invariant culture.</summary>
    internal static string Line(string label, object? value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}\n", label, value);
}
