/*
 * Plays rounds on a hosted game and checks the history that lands in the data folder beside the
 * profile. The first two tests finish a game or leave one, then look at the records through
 * DataManager; the theory plants bad bytes before the host boots and checks the recovery.
 * DataManager.Inst is shared static state, so a host has to be created before it is read.
 */
using System.Text;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Progress;

public class HistoryFileTests
{
    private static string PathIn(string dir) => Path.Combine(dir, DataManager.HISTORY_FILE_NAME);

    [Fact]
    public void Each_round_and_the_game_at_its_end_are_kept_in_the_file_and_read_at_the_next_start()
    {
        var dir = GameTestHost.NewDataDir();
        using var game = GameTestHost.Create(dataDir: dir).OpenTable();
        EndOfRound.Finish(game, 300, 40);
        Assert.Equal([300], HistoryFile.Read(File.ReadAllBytes(PathIn(dir))).RoundPoints);
        // Loading the table scene again carries the same game on: the totals grow from 300 to 550
        // against 50, which ends it, so two round scores but just one won game are expected.
        game.Engine.Scenes.LoadScene(Ostrana.Game.Scenes.GameBoot.TABLE_SCENE);
        game.Host.Step();
        EndOfRound.Finish(game, 250, 10);

        // Read back from the file, as the next start does.
        DataManager.Inst!.Load();
        var history = DataManager.Inst!.History;
        Assert.Equal([300, 250], history.RoundPoints);
        var kept = Assert.Single(history.Games);
        Assert.True(kept.Won);
        Assert.Equal(DataManager.Inst.PlayerData.CurrentGold, kept.GoldAfter);
    }

    [Fact]
    public void A_game_left_at_the_table_is_kept_as_lost_with_its_stake_and_deal()
    {
        using var game = GameTestHost.Create().OpenTable();
        var session = Ostrana.Game.Table.SessionDataContainer.Inst!;
        session.CurrentBet = 1500;
        session.DealNumber = 99;
        game.Host.Step();

        game.Main.ReturnToMainMenu();

        Assert.Equal(new GameRecord("Corner Club", 1500, false, DataManager.Inst!.PlayerData.CurrentGold, 99), Assert.Single(DataManager.Inst.History.Games));
    }

    /// <summary>
    /// The negative stake is well-formed JSON with only its value wrong, "null" is valid JSON that
    /// yields no history object, and the oversized row is a single byte over the limit.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "not JSON", Encoding.UTF8.GetBytes("{\"Games\": [tru") },
        { "a negative stake", Encoding.UTF8.GetBytes("{\"Games\":[{\"Room\":\"Village Café\",\"Stake\":-5,\"Won\":true,\"GoldAfter\":0,\"Deal\":1}],\"RoundPoints\":[]}") },
        { "no lists", Encoding.UTF8.GetBytes("null") },
        { "oversized", new byte[HistoryFile.MAX_BYTES + 1] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_history_is_kept_aside_told_and_started_afresh_and_the_profile_is_untouched(string why, byte[] bytes)
    {
        var dir = GameTestHost.NewDataDir();
        // Planted before the host is created, because the history is loaded during boot.
        File.WriteAllBytes(PathIn(dir), bytes);
        using var game = GameTestHost.Create(dataDir: dir).Boot();
        game.Host.Step();

        Assert.Empty(DataManager.Inst!.History.Games);
        var aside = Assert.Single(Directory.GetFiles(dir, DataManager.HISTORY_FILE_NAME + ".corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var popup = InformCanvas.Inst!.InfoPopup!;
        Assert.True(popup.GameObject.ActiveSelf, why);
        Assert.Contains("game history could not be read", popup.Info!.Value, StringComparison.Ordinal);
        Assert.Null(Directory.GetFiles(dir, DataManager.FILE_NAME + ".corrupt-*").FirstOrDefault());

        // Recording has to work after the failure: the new file holds 12 alone, with nothing
        // carried over from the refused bytes.
        DataManager.Inst.RecordRound(12);
        Assert.Equal([12], HistoryFile.Read(File.ReadAllBytes(PathIn(dir))).RoundPoints);
    }
}
