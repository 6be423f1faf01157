/*
 * Follows the player's profile through its life in a booted test game: loaded at start, changed in
 * memory, and written when the game is paused, resumed or quit. Tests of loading put a record,
 * damaged bytes or some other kind of file into the data folder before booting, since that is when
 * it is read. Failures are checked on three sides: the pop-up the player sees, the error log, and
 * what is left on disk. DataManager.Inst and InformCanvas.Inst are static, so with two games open
 * they must be read while the right game is current.
 */
using System.Diagnostics;
using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Storage;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Progress;

public class DataManagerTests
{
    private static string FileIn(string dir) => Path.Combine(dir, DataManager.FILE_NAME);

    private static string NewDataDir() => GameTestHost.NewDataDir();

    // What the player reads on the run-long pop-up once the first frame has run.
    private static string? ShownNotice(GameTestHost game)
    {
        game.Host.Step();
        // The canvas is found through a static, so the game passed in has to be the current one. A
        // hidden pop-up counts as no notice, whatever text it holds.
        var popup = InformCanvas.Inst!.InfoPopup!;
        return popup.GameObject.ActiveSelf ? popup.Info!.Value : null;
    }

    /// <summary>
    /// Looks at error entries alone, so the same words logged at a lower level do not count.
    /// </summary>
    private static bool LoggedError(GameTestHost game, string part) =>
        game.Engine.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Message.Contains(part, StringComparison.Ordinal));

    [Fact]
    public void A_first_start_uses_the_defaults_and_writes_nothing_until_the_game_goes_to_the_background()
    {
        using var game = GameTestHost.Create().Boot();
        var data = DataManager.Inst!;
        Assert.Equal(500, data.PlayerData.CurrentGold);
        Assert.Equal("Player2804", data.PlayerData.PlayerName);
        Assert.False(File.Exists(FileIn(game.DataDir)));

        // Pausing is what writes the first file; a start by itself leaves the folder without one.
        game.Engine.SetPaused(true);
        Assert.True(File.Exists(FileIn(game.DataDir)));
        Assert.Null(data.PendingNotice);
    }

    [Fact]
    public void Background_and_back_write_the_whole_record_each_time_and_quit_saves_too()
    {
        using var game = GameTestHost.Create().Boot();
        var path = FileIn(game.DataDir);
        var data = DataManager.Inst!;

        // A different field is changed before each of the three events, so each read shows that
        // this very event wrote the file and not an earlier one.
        data.PlayerData.PlayerName = "Ayla";
        game.Engine.SetPaused(true);
        Assert.Equal("Ayla", SaveRecordFormat.Read(File.ReadAllBytes(path)).PlayerName);

        data.PlayerData.CurrentGold = 7777;
        game.Engine.SetPaused(false);
        Assert.Equal(7777, SaveRecordFormat.Read(File.ReadAllBytes(path)).CurrentGold);

        data.PlayerData.Level = 9;
        game.Engine.Quit();
        Assert.Equal(9, SaveRecordFormat.Read(File.ReadAllBytes(path)).Level);
    }

    [Fact]
    public void A_stored_record_loads_and_version_0_is_raised_to_1()
    {
        var dir = NewDataDir();
        File.WriteAllBytes(FileIn(dir), SaveRecordFormat.Write(new PlayerSaveData { SaveDataVersion = 0, CurrentGold = 42, PlayerName = "Deniz" }));

        using var game = GameTestHost.Create(dataDir: dir).Boot();
        var profile = DataManager.Inst!.PlayerData;
        // The version is raised while loading, and the other stored values come through unchanged.
        Assert.Equal(1, profile.SaveDataVersion);
        Assert.Equal(42, profile.CurrentGold);
        Assert.Equal("Deniz", profile.PlayerName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_unreadable_file_is_kept_aside_the_game_starts_from_defaults_and_the_player_is_told(int kind)
    {
        var dir = NewDataDir();
        var good = SaveRecordFormat.Write(new PlayerSaveData { CurrentGold = 99 });
        // Three ways to be unreadable: a valid record cut in half, 300 bytes from a fixed formula
        // that repeat on each run (index 4 gives 303, cut to 47), and an empty file.
        byte[] bad = kind switch
        {
            0 => good[..(good.Length / 2)],
            1 => [.. Enumerable.Range(0, 300).Select(i => (byte)((i * 73) + 11))],
            _ => [],
        };
        File.WriteAllBytes(FileIn(dir), bad);

        using var game = GameTestHost.Create(dataDir: dir).Boot();
        var data = DataManager.Inst!;
        Assert.Equal(500, data.PlayerData.CurrentGold);
        var notice = data.TakeNotice();
        Assert.Contains("could not be read", notice);
        // Taking the notice clears it, so a second call gets null and the player is not told
        // twice.
        Assert.Null(data.TakeNotice());

        var kept = Directory.GetFiles(dir, DataManager.FILE_NAME + ".corrupt-*");
        Assert.Single(kept);
        // The damaged file is renamed or copied byte for byte, so nothing of the player's data is
        // lost.
        Assert.Equal(bad, File.ReadAllBytes(kept[0]));
        Assert.False(File.Exists(FileIn(dir)));
    }

    [Fact]
    public void A_save_killed_midway_leaves_the_previous_profile_loadable()
    {
        var dir = NewDataDir();
        AtomicFile.WriteAllBytes(FileIn(dir), SaveRecordFormat.Write(new PlayerSaveData { CurrentGold = 321 }));
        // What a kill during the next write leaves behind: a half-written temporary file.
        var next = SaveRecordFormat.Write(new PlayerSaveData { CurrentGold = 999 });
        File.WriteAllBytes(FileIn(dir) + AtomicFile.TEMP_SUFFIX, next[..(next.Length / 3)]);

        using var game = GameTestHost.Create(dataDir: dir).Boot();
        // Loading goes by the real file name, so the half-written temporary file neither replaces
        // the profile nor causes a notice.
        Assert.Equal(321, DataManager.Inst!.PlayerData.CurrentGold);
        Assert.Null(DataManager.Inst.PendingNotice);

        // The leftover temporary file must not block the next save either.
        game.Engine.SetPaused(true);
        Assert.Equal(321, SaveRecordFormat.Read(File.ReadAllBytes(FileIn(dir))).CurrentGold);
    }

    [Theory]
    [InlineData(500, 200, 300)]
    [InlineData(500, 900, 0)]
    [InlineData(0, 1, 0)]
    public void DecreaseGold_clamps_at_zero_and_always_raises_the_event(long start, int amount, long expected)
    {
        using var game = GameTestHost.Create().Boot();
        var data = DataManager.Inst!;
        data.PlayerData.CurrentGold = start;
        var raised = 0;
        void Count() => raised++;
        // The event is static, so the handler is taken off again below; otherwise it would outlive
        // this test and count other tests' changes.
        DataManager.UserGoldChanged += Count;

        data.DecreaseGold(amount);
        // Adding zero still raises the event, which makes two with the decrease above. The last
        // increase comes after the handler is gone, so it adds 5 to the gold but nothing to the
        // count: 500 - 900 stops at 0 and ends at 5.
        data.IncreaseGold(0);
        DataManager.UserGoldChanged -= Count;
        data.IncreaseGold(5);

        Assert.Equal(expected + 5, data.PlayerData.CurrentGold);
        Assert.Equal(2, raised);
    }

    [Theory]
    [InlineData(1, 35, 10, 1, 45)]
    [InlineData(1, 45, 10, 2, 5)]
    [InlineData(1, 40, 10, 2, 0)]
    [InlineData(9, 48, 10, 10, 8)]
    public void Experience_gains_at_most_one_level(int level, int exp, int gain, int newLevel, int newExp)
    {
        using var game = GameTestHost.Create().Boot();
        var data = DataManager.Inst!;
        data.PlayerData.Level = level;
        data.PlayerData.CurrentExperience = exp;
        data.PlayerData.MaxExpThisLevel = 50;

        // Reaching the limit is enough to rise: 40 + 10 = 50 gives level 2 with 0 left. Going past
        // it carries the rest over: 45 + 10 = 55 leaves 5.
        data.IncreaseExperience(gain);

        Assert.Equal(newLevel, data.PlayerData.Level);
        Assert.Equal(newExp, data.PlayerData.CurrentExperience);
        // Integer division raises the limit at every tenth level: level 2 gives 50 * 0 + 50 = 50,
        // level 10 gives 50 * 1 + 50 = 100.
        Assert.Equal((50 * (newLevel / 10)) + 50, newLevel == level ? 50 : data.PlayerData.MaxExpThisLevel);
    }

    [Fact]
    public void Start_up_asks_for_60_fps_landscape_and_a_screen_kept_awake()
    {
        using var game = GameTestHost.Create().Boot();
        Assert.Equal(60, game.Engine.Application.TargetFrameRate);
        Assert.True(game.Engine.Application.LandscapeOnly);
        // The cast relies on the test host running on NullPlatform, which keeps the requested
        // value where it can be read.
        Assert.True(((NullPlatform)game.Engine.Platform).KeepAwake);
    }

    public static TheoryData<string, string> FilesInTheWay => new()
    {
        { "link to a device", "could not be read" },
        { "named pipe", "could not be read" },
        { "folder", "A folder named r028.dat stands where your profile is kept" },
    };

    [Theory]
    [MemberData(nameof(FilesInTheWay))]
    public void What_is_not_a_profile_file_is_refused_without_hanging_and_the_player_is_told(string kind, string told)
    {
        var dir = NewDataDir();
        var path = FileIn(dir);
        switch (kind)
        {
            case "link to a device":
                // Read whole, /dev/zero never ends.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "named pipe":
                // Opened for reading with no writer, a pipe waits for ever.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    // The pipe has to exist before the game boots, or the start would find an
                    // empty folder and use the defaults without a notice.
                    mkfifo.WaitForExit();
                }

                break;
            default:
                // The inner folder makes it possible to see later that the player's folder was
                // left whole and not emptied or replaced.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }

        using var game = GameTestHost.Create(dataDir: dir).Boot();

        Assert.Equal(500, DataManager.Inst!.PlayerData.CurrentGold);
        Assert.Contains(told, ShownNotice(game), StringComparison.Ordinal);
        // The log names the full path, so the thing in the way can be found.
        Assert.True(LoggedError(game, path));
        if (kind == "folder")
        {
            // The player's folder stays, and the failing saves are not told a second time.
            game.Engine.SetPaused(true);
            Assert.True(Directory.Exists(Path.Combine(path, "inside")));
            Assert.Null(DataManager.Inst.PendingNotice);
        }
        else
        {
            // Set aside as it was (the link itself, the pipe itself), and the new profile saves as a plain file.
            Assert.Single(Directory.GetFileSystemEntries(dir, DataManager.FILE_NAME + ".corrupt-*"));
            game.Engine.SetPaused(true);
            // The read also shows that a plain file now stands here: the link would still lead to
            // /dev/zero, and the pipe would wait for a writer.
            Assert.Equal(500, SaveRecordFormat.Read(File.ReadAllBytes(path)).CurrentGold);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_at_start_and_the_game_goes_on()
    {
        // Nobody, not even root, can make files here.
        const string unwritable = "/proc/self/fdinfo";

        using var game = GameTestHost.Create(dataDir: unwritable).Boot();

        Assert.Contains("Your progress cannot be saved: the data folder /proc/self/fdinfo cannot be written", ShownNotice(game), StringComparison.Ordinal);
        Assert.True(LoggedError(game, unwritable));
        // Play must go on without a working save: the stake brings the gold in memory from 500 to
        // 400.
        game.StartGame();
        game.Host.Step(2);
        Assert.Equal(400, DataManager.Inst!.PlayerData.CurrentGold);
        // The failed save is still logged, but the player was told at the start, so no second
        // notice waits.
        Assert.True(LoggedError(game, "Could not save the profile"));
        Assert.Null(DataManager.Inst.PendingNotice);
    }

    [Fact]
    public void A_save_that_fails_later_is_told_at_once_and_once_until_a_save_works_again()
    {
        using var game = GameTestHost.Create().Boot();
        Assert.Null(ShownNotice(game));
        var told = 0;
        void Count() => told++;
        // Counts how often the player is told, which is separate from how often a save fails and
        // is logged.
        DataManager.NoticeRaised += Count;
        var popup = InformCanvas.Inst!.InfoPopup!;
        // A folder where the temporary file goes makes every write fail.
        var blocker = FileIn(game.DataDir) + AtomicFile.TEMP_SUFFIX;
        Directory.CreateDirectory(blocker);

        game.Engine.SetPaused(true);
        // No frame is run between the pause and this line, so the pop-up has to open within the
        // save itself.
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.StartsWith("Your progress could not be saved", popup.Info!.Value, StringComparison.Ordinal);
        game.Engine.SetPaused(false);
        // Pausing and resuming each tried to save and failed: two log entries, but one notice.
        Assert.Equal(1, told);
        Assert.Equal(2, game.Engine.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Could not save", StringComparison.Ordinal)));

        // With the folder gone the next save works, and that success is what allows the next
        // failure to be told again.
        Directory.Delete(blocker);
        DataManager.Inst!.PlayerData.CurrentGold = 321;
        game.Engine.SetPaused(true);
        Assert.Equal(321, SaveRecordFormat.Read(File.ReadAllBytes(FileIn(game.DataDir))).CurrentGold);

        Directory.CreateDirectory(blocker);
        game.Engine.SetPaused(false);
        // The first failure after a good save is told anew, so the count goes from 1 to 2.
        Assert.Equal(2, told);
        DataManager.NoticeRaised -= Count;
    }

    [Fact]
    public void A_full_disk_is_told_with_its_reason_and_the_saved_profile_stays()
    {
        var dir = NewDataDir();
        File.WriteAllBytes(FileIn(dir), SaveRecordFormat.Write(new PlayerSaveData { CurrentGold = 777 }));
        using var game = GameTestHost.Create(dataDir: dir).Boot();
        // Every write to /dev/full fails as a full disk does.
        File.CreateSymbolicLink(FileIn(dir) + AtomicFile.TEMP_SUFFIX, "/dev/full");
        // Differs from the stored 777, so a write that got through to the real file would show
        // below.
        DataManager.Inst!.PlayerData.CurrentGold = 1;

        game.Engine.SetPaused(true);

        Assert.Contains("No space left on device", InformCanvas.Inst!.InfoPopup!.Info!.Value, StringComparison.Ordinal);
        Assert.True(LoggedError(game, "No space left on device"));
        // The write fails on the temporary file, before the real one is touched.
        Assert.Equal(777, SaveRecordFormat.Read(File.ReadAllBytes(FileIn(dir))).CurrentGold);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_it_will_not_save_and_never_writes()
    {
        var dir = NewDataDir();
        using var first = GameTestHost.Create(dataDir: dir).Boot();
        DataManager.Inst!.PlayerData.CurrentGold = 1_234;
        first.Engine.SetPaused(true);

        // The first game is still open and holds the folder, so this one starts without the right
        // to save.
        using var second = GameTestHost.Create(dataDir: dir).Boot();
        Assert.Contains("already open with this profile in another window", ShownNotice(second), StringComparison.Ordinal);
        Assert.True(LoggedError(second, "Another Ostrana is using the data folder"));
        // DataManager.Inst now belongs to the second game. Quitting normally saves, so finding 1
        // 234 below and not 9 shows that this game held back.
        DataManager.Inst!.PlayerData.CurrentGold = 9;
        second.Engine.Quit();
        Assert.Equal(1_234, SaveRecordFormat.Read(File.ReadAllBytes(FileIn(dir))).CurrentGold);

        // Quitting lets go of the folder; the lock file left behind stops no one.
        first.Engine.MakeCurrent();
        // The first game has to be made current before it quits, because the statics still point
        // at the second one.
        first.Engine.Quit();
        using var third = GameTestHost.Create(dataDir: dir).Boot();
        // The file alone is no sign of a running game: it is still there, yet the third game
        // starts without a notice and loads the profile.
        Assert.True(File.Exists(Path.Combine(dir, DataManager.LOCK_FILE_NAME)));
        Assert.Null(ShownNotice(third));
        Assert.Equal(1_234, DataManager.Inst!.PlayerData.CurrentGold);
    }

    /// <summary>
    /// The first four values are stored and the next four are what loading must make of them.
    /// Experience is held between 0 and the level's limit, and a limit that is not usable is worked
    /// out again from the level: level 12 gives 50 * (12 / 10) + 50 = 100. A bad limit is reported
    /// as experience, and several faults are listed in the order gold, level, experience.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 10, 50, 0, 3, 10, 50, "gold")]
    [InlineData(long.MaxValue, 3, 10, 50, ProfileRanges.MAX_GOLD, 3, 10, 50, "gold")]
    [InlineData(500, 0, 10, 50, 500, 1, 10, 50, "level")]
    [InlineData(500, int.MaxValue, 10, 50, 500, ProfileRanges.MAX_LEVEL, 10, 50, "level")]
    [InlineData(500, 3, -1, 50, 500, 3, 0, 50, "experience")]
    [InlineData(500, 3, int.MaxValue, 50, 500, 3, 50, 50, "experience")]
    [InlineData(500, 12, 10, 0, 500, 12, 10, 100, "experience")]
    [InlineData(-1, -1, -1, -1, 0, 1, 0, 50, "gold, level, experience")]
    public void Values_out_of_range_are_brought_back_and_the_player_is_told_which(
        long gold, int level, int experience, int maxExperience, long keptGold, int keptLevel, int keptExperience, int keptMax, string told)
    {
        var dir = NewDataDir();
        var stored = new PlayerSaveData { CurrentGold = gold, Level = level, CurrentExperience = experience, MaxExpThisLevel = maxExperience, PlayerName = "Ece" };
        File.WriteAllBytes(FileIn(dir), SaveRecordFormat.Write(stored));

        using var game = GameTestHost.Create(dataDir: dir).Boot();

        var profile = DataManager.Inst!.PlayerData;
        // The name is compared as well, since correcting the numbers must not cost the player the
        // rest of the profile.
        Assert.Equal((keptGold, keptLevel, keptExperience, keptMax, "Ece"), (profile.CurrentGold, profile.Level, profile.CurrentExperience, profile.MaxExpThisLevel, profile.PlayerName));
        Assert.Equal($"Some values in your saved profile were out of range and have been corrected ({told}).", ShownNotice(game));
    }

    /// <summary>
    /// Both methods accept negative amounts, which work the other way round: increasing 100 by -1
    /// 000 stops at 0. Decreasing by long.MinValue is the hardest case, because that number has no
    /// positive counterpart in a long and plain negation would overflow; the result must still be
    /// MAX_GOLD.
    /// </summary>
    [Theory]
    [InlineData(ProfileRanges.MAX_GOLD - 1, 10, 0, ProfileRanges.MAX_GOLD)]
    [InlineData(100, long.MaxValue, 0, ProfileRanges.MAX_GOLD)]
    [InlineData(100, -1_000, 0, 0)]
    [InlineData(100, 0, long.MaxValue, 0)]
    [InlineData(100, 0, long.MinValue, ProfileRanges.MAX_GOLD)]
    public void Gold_changes_saturate_instead_of_overflowing(long start, long increase, long decrease, long expected)
    {
        using var game = GameTestHost.Create().Boot();
        var data = DataManager.Inst!;
        data.PlayerData.CurrentGold = start;

        data.IncreaseGold(increase);
        data.DecreaseGold(decrease);

        Assert.Equal(expected, data.PlayerData.CurrentGold);
    }

    [Fact]
    public void The_last_level_is_never_passed_and_experience_never_wraps()
    {
        using var game = GameTestHost.Create().Boot();
        var data = DataManager.Inst!;
        data.PlayerData.Level = ProfileRanges.MAX_LEVEL;
        // The limit is set to match the level, as the two belong together in a profile.
        data.PlayerData.MaxExpThisLevel = GameDynamics.ExperienceToFinish(ProfileRanges.MAX_LEVEL);

        data.IncreaseExperience(int.MaxValue);
        // A plain int sum of int.MaxValue and int.MaxValue would wrap to -2. At the last level
        // there is no higher one to spend experience on, so it may pass the level's limit and
        // stops at int.MaxValue.
        data.IncreaseExperience(int.MaxValue);

        Assert.Equal((ProfileRanges.MAX_LEVEL, int.MaxValue), (data.PlayerData.Level, data.PlayerData.CurrentExperience));
    }
}
