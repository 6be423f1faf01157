using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Storage;

/// <summary>The current host's application services.</summary>
public static class Application
{
    private static EngineHost Host => EngineHost.Current;

    public static string PersistentDataPath => Host.Application.PersistentDataPath;
    /// <summary>False when the host must leave the data folder alone (simulator, benchmarks).</summary>
    public static bool UsesDataFolder => Host.Options.UsesDataFolder;

    public static string Version => Host.Application.Version;

    public static int TargetFrameRate
    {
        get => Host.Application.TargetFrameRate;
        set => Host.Application.TargetFrameRate = value;
    }

    /// <summary>Landscape only, with automatic rotation between the two landscape sides.</summary>
    public static bool LandscapeOnly
    {
        get => Host.Application.LandscapeOnly;
        set => Host.Application.LandscapeOnly = value;
    }

    public static void SetKeepScreenAwake(bool keepAwake) => Host.Platform.SetKeepAwake(keepAwake);

    public static void OpenUrl(string address)
    {
        // Only web addresses reach the browser; anything else could launch a program.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            Host.Platform.OpenUrl(uri);
        }
    }

    /// <summary>Asks the host to quit after this frame; components hear OnApplicationQuit first.</summary>
    public static void Quit() => Host.Application.QuitRequested = true;
}
