namespace Ostrana.Engine.Storage;

/// <summary>Services of the machine the game runs on.</summary>
public interface IPlatform
{
    /// <summary>Opens a web address in the system's browser.</summary>
    void OpenUrl(Uri address);

    /// <summary>Keeps the screen from dimming while the game runs.</summary>
    void SetKeepAwake(bool keepAwake);
}
