/*
 * Checks that the save file already holds new gold and counts right after a game starts, ends or
 * is replayed. Saved reads the file afresh each time, so a change that exists only in the
 * in-memory profile fails the test.
 */
using Ostrana.Game.Progress;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Progress;

/// <summary>Gold that changes hands is on disk at once, not only at the next focus change.</summary>
public class SaveMomentsTests
{
    private static PlayerSaveData Saved(GameTestHost game) =>
        SaveRecordFormat.Read(File.ReadAllBytes(Path.Combine(game.DataDir, DataManager.FILE_NAME)));

    [Fact]
    public void Starting_a_game_saves_the_stake_taken_and_the_game_counted()
    {
        using var game = GameTestHost.Create().Boot();

        game.StartGame();

        var saved = Saved(game);
        Assert.Equal((400, 1), (saved.CurrentGold, saved.Stats.GamePlayed));
    }

    /// <summary>
    /// A win adds twice the 250 stake to 1,000 and 10 experience; a loss adds no gold and 5
    /// experience. The replay then leaves 1,250 or 750.
    /// </summary>
    [Theory]
    [InlineData(true, 1_500, 1, 10)]
    [InlineData(false, 1_000, 0, 5)]
    public void The_end_of_a_game_saves_the_pot_and_a_replay_saves_its_stake(bool won, long gold, int wins, int experience)
    {
        using var game = GameTestHost.Create().OpenTable();
        var profile = DataManager.Inst!.PlayerData;
        profile.CurrentGold = 1_000;
        SessionDataContainer.Inst!.CurrentBet = 250;
        SessionDataContainer.Inst.CurrentBotInfo = new BotInfo { BotName = "Mira" };

        EndOfRound.Finish(game, won ? 500 : 120, won ? 120 : 500);

        var saved = Saved(game);
        Assert.Equal((gold, wins, experience), (saved.CurrentGold, saved.Stats.GameWin, saved.CurrentExperience));

        // No host step follows, so the save has to happen inside this call. The played count goes
        // from 5 to 6.
        game.Main._endGame!.GetComponent<EndGameSceneController>()!.OnPressedPlayAgain();
        saved = Saved(game);
        Assert.Equal((gold - 250, 6), (saved.CurrentGold, saved.Stats.GamePlayed));
    }
}
