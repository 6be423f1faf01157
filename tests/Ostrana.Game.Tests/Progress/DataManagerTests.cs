using Ostrana.Engine.Storage;
using Ostrana.Game.Progress;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Progress;

public class DataManagerTests
{
    private static string FileIn(string dir) => Path.Combine(dir, DataManager.FILE_NAME);

    private static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ostrana-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void A_first_start_uses_the_defaults_and_writes_nothing_until_the_game_goes_to_the_background()
    {
        using var game = GameTestHost.Create().Boot();
        var data = DataManager.Inst!;
        Assert.Equal(500, data.PlayerData.CurrentGold);
        Assert.Equal("Player2804", data.PlayerData.PlayerName);
        Assert.False(File.Exists(FileIn(game.DataDir)));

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
        Assert.Null(data.TakeNotice());

        var kept = Directory.GetFiles(dir, DataManager.FILE_NAME + ".corrupt-*");
        Assert.Single(kept);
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
        Assert.Equal(321, DataManager.Inst!.PlayerData.CurrentGold);
        Assert.Null(DataManager.Inst.PendingNotice);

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
        DataManager.UserGoldChanged += Count;

        data.DecreaseGold(amount);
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

        data.IncreaseExperience(gain);

        Assert.Equal(newLevel, data.PlayerData.Level);
        Assert.Equal(newExp, data.PlayerData.CurrentExperience);
        Assert.Equal((50 * (newLevel / 10)) + 50, newLevel == level ? 50 : data.PlayerData.MaxExpThisLevel);
    }

    [Fact]
    public void Start_up_asks_for_60_fps_landscape_and_a_screen_kept_awake()
    {
        using var game = GameTestHost.Create().Boot();
        Assert.Equal(60, game.Engine.Application.TargetFrameRate);
        Assert.True(game.Engine.Application.LandscapeOnly);
        Assert.True(((NullPlatform)game.Engine.Platform).KeepAwake);
    }
}
