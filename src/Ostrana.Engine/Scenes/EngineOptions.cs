using Ostrana.Engine.Audio;
using Ostrana.Engine.Storage;

namespace Ostrana.Engine.Scenes;

/// <summary>What a host is built with.</summary>
public sealed class EngineOptions
{
    /// <summary>Scene builders by index.</summary>
    public required IReadOnlyList<Action<Scene>> Scenes { get; init; }

    /// <summary>Fixes every random source when set.</summary>
    public int? Seed { get; init; }

    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public string PersistentDataPath { get; init; } = Path.Combine(Path.GetTempPath(), "Ostrana");
    public string Version { get; init; } = "1.0.0";
    public IAudioBackend? Audio { get; init; }
    public IPlatform? Platform { get; init; }
    public bool LogToConsole { get; init; }
}
