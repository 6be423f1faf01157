using Ostrana.Engine.Audio;
using Ostrana.Engine.Storage;

namespace Ostrana.Engine.Scenes;

/// <summary>What a host is built with.</summary>
public sealed class EngineOptions
{
    public const long LOG_FILE_MAX_BYTES = 256 * 1024;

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
    /// <summary>Warnings and errors of the debug log also go to the standard error stream.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>When set, every debug log entry is also appended to this file, kept under <see cref="LOG_FILE_MAX_BYTES"/>.</summary>
    public string? LogFilePath { get; init; }

    /// <summary>
    /// False for hosts that must leave the data folder alone (the simulator, benchmarks): nothing in it
    /// is read, written or locked, and the game plays from its defaults.
    /// </summary>
    public bool UsesDataFolder { get; init; } = true;

    /// <summary>The time of day; the machine's when not set.</summary>
    public ISystemClock? SystemClock { get; init; }
}
