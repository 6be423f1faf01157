namespace Ostrana.Engine.Storage;

/// <summary>Application-wide settings of a host: the data folder, frame rate, orientation, quitting.</summary>
public sealed class ApplicationState(string persistentDataPath, string version)
{
    public string PersistentDataPath { get; } = persistentDataPath;
    public string Version { get; } = version;
    public int TargetFrameRate { get; set; } = -1;
    public bool LandscapeOnly { get; set; }
    public bool QuitRequested { get; internal set; }
    public bool HasQuit { get; internal set; }
}
