/*
 * Puts a style's prefix before a message and hands the result to the engine's debug log as a plain
 * entry, a warning or an error.
 */
using Ostrana.Engine.Diagnostics;

namespace Ostrana.Game.Services;

/// <summary>The debug log with an optional eye-catching prefix.</summary>
public static class TavrinDebug
{
    public enum LogStyle
    {
        Default = 0,
        Lines = 1,
        Stars = 2,
    }

    /// <summary>
    /// Indexed by the LogStyle value, so a new style needs its entry at the matching position.
    /// </summary>
    private static readonly string[] _styleStrings =
    [
        string.Empty,
        "////////////////////-------------------- ",
        "////////////////////******************** ",
    ];

    public static void Log(string logMsg, LogStyle style = LogStyle.Default) => DebugLog.Log(Prefix(style) + logMsg);

    public static void LogWarning(string logMsg, LogStyle style = LogStyle.Default) => DebugLog.LogWarning(Prefix(style) + logMsg);

    public static void LogError(string logMsg, LogStyle style = LogStyle.Default) => DebugLog.LogError(Prefix(style) + logMsg);

    /// <summary>
    /// A number cast to the enum from outside the table, such as 3 or -1, yields no prefix instead
    /// of an index exception.
    /// </summary>
    private static string Prefix(LogStyle style) => (int)style >= 0 && (int)style < _styleStrings.Length ? _styleStrings[(int)style] : string.Empty;
}
