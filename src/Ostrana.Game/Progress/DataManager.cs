using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Storage;
using Ostrana.Game.Services;

namespace Ostrana.Game.Progress;

/// <summary>
/// Owns the player's record for the whole run: loads it once, writes it whole when the game goes to
/// the background, comes back or quits, and is the only way gold and experience change.
/// </summary>
public sealed class DataManager : SingletonMono<DataManager>
{
    public const string FILE_NAME = "r028.dat";

    private static readonly HostLocal<Action> _userGoldChanged = new();
    private PlayerSaveData _playerData = new();

    // False when an unreadable profile could not be set aside: it must not be overwritten.
    private bool _canSave = true;

    /// <summary>Raised after every gold change, whether or not the balance moved.</summary>
    public static event Action? UserGoldChanged
    {
        add => _userGoldChanged.Value += value;
        remove => _userGoldChanged.Value -= value;
    }

    public PlayerSaveData PlayerData => _playerData;

    /// <summary>A message for the player about a problem with the saved profile, shown once; null when all is well.</summary>
    public string? PendingNotice { get; private set; }

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FILE_NAME);

    protected override void InitOnAwake()
    {
        Application.TargetFrameRate = 60;
        Application.SetKeepScreenAwake(true);
        Application.LandscapeOnly = true;
        Load();
    }

    /// <summary>Takes the notice, so it is told only once.</summary>
    public string? TakeNotice()
    {
        var notice = PendingNotice;
        PendingNotice = null;
        return notice;
    }

    public void Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            _playerData = new PlayerSaveData();
            return;
        }

        try
        {
            if (new FileInfo(path).Length > SaveRecordFormat.MAX_RECORD_BYTES)
            {
                throw new SaveFormatException("the file is far larger than any profile");
            }

            _playerData = SaveRecordFormat.Read(File.ReadAllBytes(path));
            if (_playerData.SaveDataVersion <= 0)
            {
                _playerData.SaveDataVersion = 1;
            }
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            _playerData = new PlayerSaveData();
            PendingNotice = SetAside(path, e.Message, out _canSave);
        }
    }

    public void Save()
    {
        if (!_canSave)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, SaveRecordFormat.Write(_playerData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record stays in memory; the next save tries again.
            DebugLog.LogError($"Could not save the profile to {FilePath}: {e.Message}");
            PendingNotice = $"Your progress could not be saved ({e.Message}). The game will try again.";
        }
    }

    public void IncreaseGold(long goldAmount)
    {
        _playerData.CurrentGold += goldAmount;
        RaiseGoldChanged();
    }

    public void DecreaseGold(long goldAmount)
    {
        _playerData.CurrentGold = Math.Max(0, _playerData.CurrentGold - goldAmount);
        RaiseGoldChanged();
    }

    public void IncreaseExperience(int experienceIncrease)
    {
        _playerData.CurrentExperience += experienceIncrease;
        GameDynamics.CheckLevelUp();
    }

    protected override void OnApplicationPause(bool paused) => Save();

    protected override void OnApplicationQuit() => Save();

    private static void RaiseGoldChanged() => _userGoldChanged.Value?.Invoke();

    private static string SetAside(string path, string problem, out bool canSave)
    {
        canSave = false;
        DebugLog.LogError($"The profile {path} could not be read: {problem}");
        try
        {
            var kept = AtomicFile.QuarantineCorrupt(path, WallClock.UtcNow);
            canSave = true;
            return $"Your saved profile could not be read, so a new one was started. The old file was kept as {Path.GetFileName(kept)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Your saved profile could not be read, so a new one was started for this session and will not be saved. The old file was left untouched ({e.Message}).";
        }
    }
}
