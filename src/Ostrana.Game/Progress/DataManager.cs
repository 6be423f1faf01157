using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Storage;
using Ostrana.Game.Services;

namespace Ostrana.Game.Progress;

/// <summary>
/// Owns the player's record for the whole run: loads it once, writes it whole when the game goes to
/// the background, comes back or quits, and at the moments gold changes hands (<see cref="Save"/>),
/// and is the only way gold and experience change. Every problem with the file is logged (the desktop
/// build puts errors on stderr) and told to the player, who plays on.
/// </summary>
public sealed class DataManager : SingletonMono<DataManager>
{
    public const string FILE_NAME = "r028.dat";

    /// <summary>The games and rounds behind the statistics, beside the profile and apart from it.</summary>
    public const string HISTORY_FILE_NAME = "history.json";

    /// <summary>The game in play, kept for resuming after a quit; beside the profile, whose format stays.</summary>
    public const string SAVED_GAME_FILE_NAME = "game.json";

    /// <summary>Held while the game runs, so a second game on the same data folder does not overwrite this one's saves.</summary>
    public const string LOCK_FILE_NAME = "r028.lock";

    private static readonly HostLocal<Action> _userGoldChanged = new();
    private static readonly HostLocal<Action> _noticeRaised = new();
    private PlayerSaveData _playerData = new();
    private DataFolderLock? _folderLock;
    private SaveBlock _saveBlock;
    private readonly HistoryStore _history;
    private readonly SavedGameStore _savedGame;

    // A failing save is told once; the next success makes a later failure worth telling again.
    private bool _saveFailureTold;

    /// <summary>Raised after every gold change, whether or not the balance moved.</summary>
    public static event Action? UserGoldChanged
    {
        add => _userGoldChanged.Value += value;
        remove => _userGoldChanged.Value -= value;
    }

    /// <summary>Raised when a notice for the player is added, so it can be shown at once.</summary>
    public static event Action? NoticeRaised
    {
        add => _noticeRaised.Value += value;
        remove => _noticeRaised.Value -= value;
    }

    public DataManager()
    {
        _history = new HistoryStore(Tell);
        _savedGame = new SavedGameStore(Tell);
    }

    public PlayerSaveData PlayerData => _playerData;

    /// <summary>The last games and rounds, for the statistics screen.</summary>
    public PlayHistory History => _history.History;

    /// <summary>The game left unfinished last time, to offer for resuming; null when there is none.</summary>
    public SavedGame? PendingGame => _savedGame.Pending;

    /// <summary>What the player has yet to be told about the saved profile; null when all is well.</summary>
    public string? PendingNotice { get; private set; }

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FILE_NAME);

    private static string LockPath => Path.Combine(Application.PersistentDataPath, LOCK_FILE_NAME);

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
        // A second load starts over: this process's own lock must not count as another game's.
        ReleaseFolderLock();
        _saveBlock = SaveBlock.None;
        _saveFailureTold = false;
        _playerData = new PlayerSaveData();
        _history.LoadNothing();
        _savedGame.LoadNothing();
        if (!Application.UsesDataFolder)
        {
            _saveBlock = SaveBlock.NoDataFolder;
            return;
        }

        // The lock first: once it is held, no other game writes the file after it has been read here.
        TakeFolderLock();
        ReadProfile(FilePath);
        // The other game owns the file: this one shows it but leaves it alone.
        _history.Load(Application.PersistentDataPath, readOnly: _saveBlock == SaveBlock.AnotherInstance);
        _savedGame.Load(Application.PersistentDataPath, readOnly: _saveBlock == SaveBlock.AnotherInstance, _playerData);
    }

    /// <summary>Writes the game in play for resuming after a quit.</summary>
    public void KeepGame(SavedGame game) => _savedGame.Save(game);

    /// <summary>Removes the kept game: it has ended or been left.</summary>
    public void ForgetGame() => _savedGame.Delete();

    /// <summary>Takes the game left unfinished, so it is offered only once.</summary>
    public SavedGame? TakePendingGame() => _savedGame.TakePending();

    /// <summary>The kept game could not be played again: its file is kept aside and the player told.</summary>
    public void SetAsideKeptGame(string problem) => _savedGame.SetAside(problem);

    /// <summary>Tells the player something about keeping the game for resuming.</summary>
    public void TellAboutKeeping(string notice) => Tell(notice);

    /// <summary>Keeps a finished round's points and writes the history.</summary>
    public void RecordRound(int points)
    {
        _history.History.AddRound(points);
        _history.Save();
    }

    /// <summary>Keeps a finished game and writes the history.</summary>
    public void RecordGame(GameRecord game)
    {
        _history.History.AddGame(game);
        _history.Save();
    }

    /// <summary>Forgets every game and round kept; the profile's own counts stay.</summary>
    public void ResetHistory()
    {
        _history.History.Clear();
        _history.Save();
    }

    /// <summary>
    /// Writes the record now. Called on focus changes and quit, and right after gold changes hands
    /// (a stake taken, a pot paid, a purchase), so a crash loses at most the game in play.
    /// </summary>
    public void Save()
    {
        if (_saveBlock != SaveBlock.None || (_folderLock is null && !TakeFolderLock()))
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, SaveRecordFormat.Write(_playerData));
            if (_saveFailureTold)
            {
                DebugLog.Log($"The profile is saved again to {FilePath}.");
            }

            _saveFailureTold = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The record stays in memory; the next save tries again. A value the format cannot hold
            // (ArgumentException) must not throw out of a quit either.
            DebugLog.LogError($"Could not save the profile to {FilePath}: {e.Message}");
            if (!_saveFailureTold)
            {
                _saveFailureTold = true;
                Tell($"Your progress could not be saved: {e.Message} The game will keep trying.");
            }
        }
    }

    public void IncreaseGold(long goldAmount)
    {
        _playerData.CurrentGold = ProfileRanges.AddGold(_playerData.CurrentGold, goldAmount);
        RaiseGoldChanged();
    }

    public void DecreaseGold(long goldAmount)
    {
        _playerData.CurrentGold = ProfileRanges.SubtractGold(_playerData.CurrentGold, goldAmount);
        RaiseGoldChanged();
    }

    public void IncreaseExperience(int experienceIncrease)
    {
        _playerData.CurrentExperience = ProfileRanges.AddExperience(_playerData.CurrentExperience, experienceIncrease);
        GameDynamics.CheckLevelUp();
    }

    // A scene's copy that is about to destroy itself never loaded the profile: it must not save over it.
    protected override void OnApplicationPause(bool paused)
    {
        if (Inst == this)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (Inst == this)
        {
            Save();
            // Not while the round is still being rebuilt: the file holds more moves than the table has played yet.
            if (Table.SessionDataContainer.Inst is { KeptGame: { } game, Replay: null })
            {
                _savedGame.Save(game);
            }
        }

        ReleaseFolderLock();
    }

    protected override void OnDestroy() => ReleaseFolderLock();

    private static void RaiseGoldChanged() => _userGoldChanged.Value?.Invoke();

    private void ReleaseFolderLock()
    {
        _folderLock?.Dispose();
        _folderLock = null;
    }

    // False when this run must not save now.
    private bool TakeFolderLock()
    {
        var folder = Application.PersistentDataPath;
        switch (DataFolderLock.TryTake(LockPath, out _folderLock, out var problem))
        {
            case LockResult.HeldElsewhere:
                _saveBlock = SaveBlock.AnotherInstance;
                DebugLog.LogError($"Another Ostrana is using the data folder {folder}; this one will not save the profile.");
                Tell("Ostrana is already open with this profile in another window. This window will not save: what you win here is lost when it closes.");
                return false;
            case LockResult.Failed when !_saveFailureTold:
                _saveFailureTold = true;
                DebugLog.LogError($"The data folder {folder} cannot be written: {problem}");
                Tell($"Your progress cannot be saved: the data folder {folder} cannot be written. You can play on, but nothing will be kept until it can.");
                return true;
            default:
                return true;
        }
    }

    private void ReadProfile(string path)
    {
        PlayerSaveData data;
        try
        {
            if (BoundedFile.ReadIfPresent(path, SaveRecordFormat.MAX_RECORD_BYTES) is not { } bytes)
            {
                return;
            }

            data = SaveRecordFormat.Read(bytes);
        }
        catch (IOException e) when (Directory.Exists(path))
        {
            // The folder is the player's to move: nothing is set aside, and saves fail until it is gone.
            _saveFailureTold = true;
            DebugLog.LogError($"The profile {path} is a folder: {e.Message}");
            Tell($"A folder named {FILE_NAME} stands where your profile is kept, so a new profile was started. It cannot be saved until that folder is moved away.");
            return;
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return;
        }

        if (data.SaveDataVersion <= 0)
        {
            data.SaveDataVersion = 1;
        }

        var repaired = ProfileRanges.Repair(data);
        if (repaired.Count > 0)
        {
            var fields = string.Join(", ", repaired);
            DebugLog.LogWarning($"The profile {path} held values out of range, now corrected: {fields}.");
            Tell($"Some values in your saved profile were out of range and have been corrected ({fields}).");
        }

        _playerData = data;
    }

    private void SetAside(string path, string problem)
    {
        DebugLog.LogError($"The profile {path} could not be read: {problem}");
        try
        {
            var kept = AtomicFile.QuarantineCorrupt(path, WallClock.UtcNow);
            Tell($"Your saved profile could not be read, so a new one was started. The old file was kept as {Path.GetFileName(kept)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveBlock = SaveBlock.UnreadableKept;
            DebugLog.LogError($"The unreadable profile {path} could not be moved aside, so it will not be saved over: {e.Message}");
            Tell($"Your saved profile could not be read, so a new one was started for this session and will not be saved. The old file was left untouched ({e.Message}).");
        }
    }

    private void Tell(string notice)
    {
        PendingNotice = PendingNotice is null ? notice : PendingNotice + "\n\n" + notice;
        _noticeRaised.Value?.Invoke();
    }
}
