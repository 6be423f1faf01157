/*
 * Looks up the current host on each call, so messages follow a change of host, and passes them on
 * with a fixed level.
 */
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Diagnostics;

/// <summary>The current host's debug log.</summary>
public static class DebugLog
{
    public static void Log(string message) => EngineHost.Current.Log.Write(LogLevel.Info, message);

    public static void LogWarning(string message) => EngineHost.Current.Log.Write(LogLevel.Warning, message);

    public static void LogError(string message) => EngineHost.Current.Log.Write(LogLevel.Error, message);
}
