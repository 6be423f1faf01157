namespace Ostrana.Game.Services;

/// <summary>The crash reporter: a log of texts, non-fatal exceptions and custom keys. Any call may throw.</summary>
public interface ICrashReporter
{
    void Log(string message);

    void RecordException(Exception exception);

    void SetCustomKey(string key, string value);
}
