using System.Text.Json;
using System.Text.Json.Serialization;
using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Progress;

/// <summary>
/// Settings that are not part of the player's record, in a small file of their own in the data folder,
/// so the profile's format stays as it is. A missing or broken file means the defaults.
/// </summary>
public sealed class GamePreferences
{
    public const string FILE_NAME = "settings.json";

    // Far more than the record needs; anything larger is not ours.
    private const int MAX_BYTES = 4096;

    private static readonly HostLocal<GamePreferences> _current = new();
    private static readonly JsonSerializerOptions _json = new() { Converters = { new JsonStringEnumConverter() } };

    private AnimationSpeed _speed;

    /// <summary>This run's preferences, read from the data folder on first use.</summary>
    public static GamePreferences Current => _current.Value ??= Load();

    public event Action? Changed;

    public AnimationSpeed Speed
    {
        get => _speed;
        set
        {
            var known = Enum.IsDefined(value) ? value : AnimationSpeed.Normal;
            if (known == _speed)
            {
                return;
            }

            _speed = known;
            Save();
            Changed?.Invoke();
        }
    }

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FILE_NAME);

    private static GamePreferences Load()
    {
        var preferences = new GamePreferences();
        if (!Application.UsesDataFolder)
        {
            return preferences;
        }

        try
        {
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length <= MAX_BYTES && JsonSerializer.Deserialize<StoredPreferences>(File.ReadAllBytes(FilePath), _json) is { } stored)
            {
                preferences._speed = Enum.IsDefined(stored.AnimationSpeed) ? stored.AnimationSpeed : AnimationSpeed.Normal;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            DebugLog.LogWarning($"The settings in {FilePath} could not be read ({e.Message}); the defaults are used.");
        }

        return preferences;
    }

    private void Save()
    {
        if (!Application.UsesDataFolder)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(new StoredPreferences(_speed), _json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The choice still holds for this run.
            DebugLog.LogError($"The settings could not be saved to {FilePath}: {e.Message}");
        }
    }
}
