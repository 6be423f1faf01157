/*
 * Follows an unfinished game through its file: written while playing, offered at the next start,
 * then resumed, given up, or set aside when it cannot be used. Most tests play one real move with
 * PlayAMoveAndQuit, change the folder or the file if needed, and start a second host on the same
 * folder with BootToMenu. The folder is all that links the two runs, so it must outlive the first
 * host. Within a run, state is reached through singletons such as DataManager.Inst and
 * SessionDataContainer.Inst, which need a booted host.
 */
using System.Text;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Progress;

public class SavedGameTests
{
    private static string PathIn(string dir) => Path.Combine(dir, DataManager.SAVED_GAME_FILE_NAME);

    // A game started from the menu's way in, the deck's top card drawn, and the window closed; the folder stays.
    private static (long Gold, string Table) PlayAMoveAndQuit(string dir, int seed = 5)
    {
        var game = GameTestHost.Create(seed, dataDir: dir).Boot();
        // The host alone: the test host would take the folder with it.
        using var host = game.Host;
        DataManager.Inst!.PlayerData.Stats.GamePlayed = 5;
        DataManager.Inst.PlayerData.PrivacyPolicyDecided = true;
        game.Host.RunUntil(() => game.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.MAIN_MENU_SCENE);
        game.StartGame();
        game.Host.Step();
        game.RunUntilDealt();
        // The tap has to wait for both the player's turn and the end of the deal, or it might not
        // count as a draw.
        game.Host.RunUntil(() => game.Main.Turn && GameBoot.IsDealComplete());
        References.Inst!.MoveCont!.Tap(game.Main.DrawDeck[0]);
        game.Host.Step();
        // Table and gold are noted after the draw and before Quit. The stake has already left the
        // gold by then, which is why later tests expect this same amount both after resuming and
        // after giving up.
        var table = Describe(game.Main);
        var gold = DataManager.Inst.PlayerData.CurrentGold;
        game.Engine.Quit();
        return (gold, table);
    }

    /// <summary>
    /// Puts the table into one comparable string: a hand of 4 and 9, a thrown 12, 30 cards left and
    /// deal 1 give "4 9 / 12 / 30 / deal 1". Card order in the hand counts; of the draw deck only
    /// the size does.
    /// </summary>
    private static string Describe(MainController main) =>
        $"{string.Join(' ', main.Hand.Select(c => c.CardID))} / {string.Join(' ', main.ThrownCards.Select(c => c.CardID))} / {main.DrawDeck.Count} / deal {SessionDataContainer.Inst!.DealNumber}";

    private static GameTestHost BootToMenu(string dir)
    {
        // The seed differs from the 5 of the first run, so a resumed table that matches must owe
        // its cards to the kept file and not to the host's seed.
        var game = GameTestHost.Create(77, dataDir: dir).Boot();
        game.Host.RunUntil(() => game.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.MAIN_MENU_SCENE);
        game.Host.Step();
        return game;
    }

    // A game against Mira for 100 that the keeper has started to keep.
    private static void BeginKeptGame()
    {
        // The session is filled before Begin, which takes the game's details from it. The file is
        // there as soon as Begin returns.
        var session = SessionDataContainer.Inst!;
        session.CurrentBotInfo = new BotInfo { BotName = "Mira" };
        session.CurrentBet = 100;
        session.DifficultyProbability = 70;
        session.GameSeed = 3;
        GameKeeper.Begin(session, DataManager.Inst!);
    }

    /// <summary>
    /// Finds the popup whether or not it is showing, and First throws if there is none. Callers
    /// therefore look at ActiveSelf to learn whether a game is offered.
    /// </summary>
    private static GeneralPopup Offer(GameTestHost game) =>
        game.Engine.World.Objects.First(o => o.IsAlive && o.Name == "ResumePopUp").GetComponent<GeneralPopup>()!;

    [Fact]
    public void A_game_quit_at_the_table_is_offered_on_the_next_start_and_resumed_as_it_stood_without_a_second_stake()
    {
        var dir = GameTestHost.NewDataDir();
        var (gold, table) = PlayAMoveAndQuit(dir);
        // The file is read between the two runs, to prove that the one draw was kept before the
        // second host can touch it.
        var kept = SavedGameFile.Read(File.ReadAllBytes(PathIn(dir)));
        Assert.True(Assert.Single(kept.Moves).SameAs(TableMove.Draw));

        using var game = BootToMenu(dir);
        var offer = Offer(game);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.Contains(kept.BotName, offer.Info!.Value, StringComparison.Ordinal);
        Assert.Contains("Giving it up loses your stake", offer.Info.Value, StringComparison.Ordinal);

        game.Host.Tap(EndOfRound.Find(offer.GameObject, "Yes"));
        // Waits until the table exists and the replay is over; a look before that could catch the
        // moves half played.
        game.Host.RunUntil(() => References.Inst?.MainCont is not null && SessionDataContainer.Inst!.Replay is null);

        Assert.Equal(table, Describe(game.Main));
        // A second stake would leave less than the amount noted at the table.
        Assert.Equal(gold, DataManager.Inst!.PlayerData.CurrentGold);
        Assert.True(game.Main.Turn);
        // The draw must still count as this turn's draw, or the resumed player could draw again.
        Assert.True(References.Inst!.MoveCont!.Drawn);
        Assert.False(game.Engine.CatchingUp);
    }

    [Fact]
    public void Giving_a_kept_game_up_loses_its_stake_counts_it_lost_and_removes_the_file()
    {
        var dir = GameTestHost.NewDataDir();
        var (gold, _) = PlayAMoveAndQuit(dir);

        using var game = BootToMenu(dir);
        game.Host.Tap(EndOfRound.Find(Offer(game).GameObject, "No"));
        game.Host.Step();

        Assert.False(File.Exists(PathIn(dir)));
        // The stake was paid when the game began, so giving up takes nothing more.
        Assert.Equal(gold, DataManager.Inst!.PlayerData.CurrentGold);
        Assert.False(Assert.Single(DataManager.Inst.History.Games).Won);
        Assert.Equal(GameBoot.MAIN_MENU_SCENE, game.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Escape_leaves_the_offer_up()
    {
        var dir = GameTestHost.NewDataDir();
        PlayAMoveAndQuit(dir);

        using var game = BootToMenu(dir);
        game.Host.PressKey(Engine.Input.Key.Escape);
        game.Host.Step();

        // Both the popup and the file have to remain, so that the choice is still open after the
        // key.
        Assert.True(Offer(game).GameObject.ActiveSelf);
        Assert.True(File.Exists(PathIn(dir)));
    }

    [Fact]
    public void Leaving_the_table_and_the_end_of_a_game_remove_the_kept_game()
    {
        var dir = GameTestHost.NewDataDir();
        using var game = GameTestHost.Create(dataDir: dir).OpenTable();
        BeginKeptGame();
        Assert.True(File.Exists(PathIn(dir)));
        // Leaving on purpose gives the game up, unlike closing the window, which keeps it.
        game.Main.ReturnToMainMenu();
        Assert.False(File.Exists(PathIn(dir)));

        game.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        game.Host.Step();
        GameKeeper.Begin(SessionDataContainer.Inst!, DataManager.Inst!);
        // 100 to 40 ends the round but not the game, so the file stays and moves on to round 2.
        // The 600 further down ends the game, and then the file goes.
        EndOfRound.Finish(game, 100, 40);
        Assert.Equal(2, SavedGameFile.Read(File.ReadAllBytes(PathIn(dir))).RoundNumber);
        game.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        game.Host.Step();
        EndOfRound.Finish(game, 600, 40);
        Assert.False(File.Exists(PathIn(dir)));
    }

    [Fact]
    public void A_kept_game_whose_game_has_ended_since_is_set_aside_and_told_never_resumed()
    {
        var dir = GameTestHost.NewDataDir();
        PlayAMoveAndQuit(dir);
        // These bytes are put back later, when the profile has moved on and the kept game is older
        // than it.
        var stale = File.ReadAllBytes(PathIn(dir));
        // The game then ended (experience awarded, saved) but its file came back, as a failed removal or a restored copy would leave it.
        var ended = GameTestHost.Create(dataDir: dir).Boot();
        using (ended.Host)
        {
            // Deleted while this host runs, so that only the profile is left to be saved by Quit.
            File.Delete(PathIn(dir));
            DataManager.Inst!.IncreaseExperience(10);
            ended.Engine.Quit();
        }

        File.WriteAllBytes(PathIn(dir), stale);
        using var game = BootToMenu(dir);

        Assert.False(Offer(game).GameObject.ActiveSelf);
        Assert.False(File.Exists(PathIn(dir)));
        // The set-aside copy has to equal the stale file byte for byte: it is moved out of the
        // way, not rewritten.
        Assert.Equal(stale, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, DataManager.SAVED_GAME_FILE_NAME + ".corrupt-*"))));
        Assert.Contains("game that has ended since", InformCanvas.Inst!.InfoPopup!.Info!.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// One case for each way reading can fail early: text cut off in the middle, a version other
    /// than the one in use, and a size one byte past the limit.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not JSON", Encoding.UTF8.GetBytes("{\"Version\": 1, \"Moves\": [") },
        { "another version", Encoding.UTF8.GetBytes("{\"Version\": 7}") },
        { "oversized", new byte[SavedGameFile.MAX_BYTES + 1] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_kept_game_is_set_aside_and_told_and_the_profile_is_untouched(string why, byte[] bytes)
    {
        var dir = GameTestHost.NewDataDir();
        var (gold, _) = PlayAMoveAndQuit(dir);
        // Overwrites the file of a real game, so there is a saved profile whose gold can be
        // compared afterwards.
        File.WriteAllBytes(PathIn(dir), bytes);

        using var game = BootToMenu(dir);

        Assert.False(Offer(game).GameObject.ActiveSelf, why);
        Assert.Single(Directory.GetFiles(dir, DataManager.SAVED_GAME_FILE_NAME + ".corrupt-*"));
        Assert.Contains("unfinished game could not be resumed", InformCanvas.Inst!.InfoPopup!.Info!.Value, StringComparison.Ordinal);
        Assert.Equal(gold, DataManager.Inst!.PlayerData.CurrentGold);
        // Only the kept game may be set aside; a copy of the profile here would mean the damage
        // had spread to it.
        Assert.Empty(Directory.GetFiles(dir, DataManager.FILE_NAME + ".corrupt-*"));
    }

    /// <summary>
    /// Each entry changes one thing in a game that was read successfully, so the refusal can only
    /// come from that change. The functions alter the object they are given and return it.
    /// </summary>
    public static TheoryData<string, Func<SavedGame, SavedGame>> Broken => new()
    {
        { "a card id out of range", g => With(g, new TableMove(TableMoveKind.Discard, 54)) },
        { "a meld of two cards", g => With(g, new TableMove(TableMoveKind.Meld, Cards: [1, 2])) },
        { "totals that do not add up", g => { g.UserTotalPoint = 9; return g; } },
        { "an unknown opponent picture", g => { g.BotAvatar = 10_000; return g; } },
    };

    private static SavedGame With(SavedGame game, TableMove move)
    {
        game.Moves.Add(move);
        return game;
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Values_no_game_could_leave_are_refused(string why, Func<SavedGame, SavedGame> spoil)
    {
        var dir = GameTestHost.NewDataDir();
        PlayAMoveAndQuit(dir);
        var game = spoil(SavedGameFile.Read(File.ReadAllBytes(PathIn(dir))));

        // Write stands inside the checked call too, so a refusal by either side counts. If nothing
        // is thrown the exception is null, the type test is false and the case fails with its
        // reason.
        Assert.True(Record.Exception(() => SavedGameFile.Read(SavedGameFile.Write(game))) is InvalidDataException, why);
    }

    [Fact]
    public void A_move_the_table_refuses_on_resume_sets_the_kept_game_aside_and_opens_the_menu()
    {
        var dir = GameTestHost.NewDataDir();
        PlayAMoveAndQuit(dir);
        var kept = SavedGameFile.Read(File.ReadAllBytes(PathIn(dir)));
        // Drawing twice in one turn is not a move the table takes.
        kept.Moves.Add(TableMove.Draw);
        // The file still reads well and is offered; the second draw is only refused once the moves
        // are played again.
        File.WriteAllBytes(PathIn(dir), SavedGameFile.Write(kept));

        using var game = BootToMenu(dir);
        game.Host.Tap(EndOfRound.Find(Offer(game).GameObject, "Yes"));
        // Waits for the replay to be dropped and the menu to be active, since the notice and the
        // set-aside file are checked from there.
        game.Host.RunUntil(() => SessionDataContainer.Inst!.Replay is null && game.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.MAIN_MENU_SCENE);

        Assert.False(File.Exists(PathIn(dir)));
        Assert.Single(Directory.GetFiles(dir, DataManager.SAVED_GAME_FILE_NAME + ".corrupt-*"));
        Assert.Contains("could not be played again", InformCanvas.Inst!.InfoPopup!.Info!.Value, StringComparison.Ordinal);
        Assert.False(game.Engine.CatchingUp);
    }

    [Fact]
    public void A_second_window_on_the_same_folder_neither_offers_writes_nor_removes_the_kept_game()
    {
        var dir = GameTestHost.NewDataDir();
        PlayAMoveAndQuit(dir);
        var bytes = File.ReadAllBytes(PathIn(dir));
        // The order matters: the first host to boot owns the folder and stays open, so the second
        // finds it taken.
        using var owner = GameTestHost.Create(dataDir: dir).Boot();
        using var second = BootToMenu(dir);

        Assert.False(Offer(second).GameObject.ActiveSelf);
        // Starting, leaving and quitting would each write or remove the file in the window that
        // owns the folder.
        second.StartGame();
        second.Host.Step();
        second.Main.ReturnToMainMenu();
        second.Engine.Quit();

        Assert.Equal(bytes, File.ReadAllBytes(PathIn(dir)));
    }

    [Fact]
    public void A_round_past_the_most_moves_kept_is_no_longer_kept_and_the_player_is_told()
    {
        var dir = GameTestHost.NewDataDir();
        using var game = GameTestHost.Create(dataDir: dir).OpenTable();
        BeginKeptGame();

        // Adds one move fewer than the limit straight to the list, so that Sort becomes the last
        // one allowed and Draw the first too many. The remainders only vary the positions: i = 15
        // gives 2 and 1.
        SessionDataContainer.Inst!.KeptGame!.Moves.AddRange(Enumerable.Range(1, SavedGameFile.MAX_MOVES - 1).Select(i => new TableMove(TableMoveKind.Move, i % 13, i % 7)));
        GameKeeper.Note(TableMove.Sort);
        Assert.Equal(SavedGameFile.MAX_MOVES, SavedGameFile.Read(File.ReadAllBytes(PathIn(dir))).Moves.Count);

        GameKeeper.Note(TableMove.Draw);

        Assert.False(File.Exists(PathIn(dir)));
        Assert.Null(SessionDataContainer.Inst.KeptGame);
        // The notice may still be pending or already be on screen, and either place will do.
        Assert.Contains("can no longer be resumed", DataManager.Inst!.PendingNotice ?? InformCanvas.Inst!.InfoPopup!.Info!.Value, StringComparison.Ordinal);
    }
}
