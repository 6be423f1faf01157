namespace Ostrana.Game.Progress;

/// <summary>
/// The game in play, kept in its own file beside the profile for resuming after a quit. A file that cannot
/// be read, or that belongs to a game ended since, is kept aside and told; a read-only run offers nothing.
/// </summary>
internal sealed class SavedGameStore(Action<string> tell)
{
    private static readonly SideFileWords _words = new(
        "kept game",
        (problem, kept) => $"Your unfinished game could not be resumed: {problem}. Its file was kept as {kept}.",
        (problem, why) => $"Your unfinished game could not be resumed: {problem}. Its file could not be moved aside ({why}), so no game will be kept for resuming until it is.",
        why => $"Your game could not be kept for resuming after a quit: {why} The game will keep trying.");

    private readonly SideFile _file = new(DataManager.SAVED_GAME_FILE_NAME, SavedGameFile.MAX_BYTES, _words, tell);

    /// <summary>The game left unfinished last time, until it is resumed or given up.</summary>
    public SavedGame? Pending { get; private set; }

    public void LoadNothing()
    {
        _file.Detach();
        Pending = null;
    }

    /// <summary>Reads the kept game in <paramref name="folder"/> for <paramref name="profile"/>; a read-only run leaves it to the window that owns it.</summary>
    public void Load(string folder, bool readOnly, PlayerSaveData profile)
    {
        Pending = null;
        if (_file.Load(folder, readOnly, bytes => SavedGameFile.Read(bytes)) is not { } game || readOnly)
        {
            return;
        }

        if (!game.Matches(profile))
        {
            _file.SetAside("it belongs to a game that has ended since, or to another profile");
            return;
        }

        Pending = game;
    }

    public SavedGame? TakePending()
    {
        var pending = Pending;
        Pending = null;
        return pending;
    }

    public void Save(SavedGame game)
    {
        // The simulator keeps games too, with no folder: it must not pay for the bytes of every move.
        if (_file.Writes)
        {
            _file.Save(SavedGameFile.Write(game));
        }
    }

    public void Delete() => _file.Delete();

    /// <summary>A kept game that could not be played again: kept aside, told.</summary>
    public void SetAside(string problem) => _file.SetAside(problem);
}
