using Ostrana.Game.Menus;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>
/// Keeps the game in play for resuming after a quit: its facts when it starts and at each round's end,
/// the player's moves as they are made, written each time; forgotten when the game ends or is left.
/// </summary>
public static class GameKeeper
{
    /// <summary>A game has started: its stake is taken and the profile saved.</summary>
    public static void Begin(SessionDataContainer session, DataManager data)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(data);
        var profile = data.PlayerData;
        var bot = session.CurrentBotInfo;
        var game = new SavedGame
        {
            GamesPlayed = profile.Stats.GamePlayed,
            GamesWon = profile.Stats.GameWin,
            Level = profile.Level,
            Experience = profile.CurrentExperience,
            BotName = bot?.BotName ?? string.Empty,
            BotLevel = bot?.BotLevel ?? 1,
            BotAvatar = bot?.BotAvatar is { } avatar ? Math.Max(0, IndexOf(avatar)) : 0,
            BotGold = bot?.BotGold ?? 0,
            Skill = session.DifficultyProbability,
            Stake = session.CurrentBet,
            Deal = session.DealNumber,
            Seed = session.GameSeed,
        };
        TakeRound(session, game);
        session.KeptGame = game;
        session.Replay = null;
        data.KeepGame(game);
    }

    /// <summary>A move of the player's at the table; written at once unless the table is still being rebuilt.</summary>
    public static void Note(TableMove move)
    {
        if (SessionDataContainer.Inst is not { KeptGame: { } game } session)
        {
            return;
        }

        var moves = game.Moves;
        // Three sorts in a row leave what one leaves: both sort the whole hand the same way.
        if (move.Kind == TableMoveKind.Sort && moves.Count >= 2 && moves[^1].Kind == TableMoveKind.Sort && moves[^2].Kind == TableMoveKind.Sort)
        {
            moves.RemoveRange(moves.Count - 2, 2);
        }
        else if (moves.Count < SavedGameFile.MAX_MOVES)
        {
            moves.Add(move);
        }
        else
        {
            // Too long a round to keep: the game is no longer resumable, and no file says otherwise.
            Forget(session);
            DataManager.Inst?.TellAboutKeeping($"This round has grown past {SavedGameFile.MAX_MOVES} moves, so it can no longer be resumed after a quit.");
            return;
        }

        Write(session, game);
    }

    /// <summary>A card moved from one hand slot to another; a card moved again straight after keeps one move.</summary>
    public static void NoteMove(int card, int from, int to)
    {
        if (SessionDataContainer.Inst is { KeptGame: { } game } session && game.Moves is [.., { Kind: TableMoveKind.Move } last] && last.Card == card)
        {
            game.Moves.RemoveAt(game.Moves.Count - 1);
            if (game.LastMoveFrom == to)
            {
                // Back where it stood: no move at all.
                Write(session, game);
                return;
            }

            from = game.LastMoveFrom;
        }

        Note(new TableMove(TableMoveKind.Move, card, to));
        if (SessionDataContainer.Inst?.KeptGame is { } kept)
        {
            kept.LastMoveFrom = from;
        }
    }

    /// <summary>A round has ended and the game goes on: the next round starts from the new scoreboard.</summary>
    public static void RoundEnded(SessionDataContainer session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.KeptGame is { } game)
        {
            TakeRound(session, game);
            Write(session, game);
        }
    }

    /// <summary>The game has ended or been left: nothing is left to resume.</summary>
    public static void Forget(SessionDataContainer session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.KeptGame = null;
        session.Replay = null;
        DataManager.Inst?.ForgetGame();
    }

    /// <summary>Sits down at a kept game again: the round under way is dealt and its moves played again before the player takes over.</summary>
    public static void Resume(SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var session = SessionDataContainer.Inst!;
        var kept = Restore(session, game);
        session.Replay = [.. game.Moves];
        session.KeptGame = kept;
        DataManager.Inst?.TakePendingGame();
        EngineHost.Current.Scenes.LoadScene(GameBoot.TABLE_SCENE);
    }

    /// <summary>Gives a kept game up, as leaving the table does: its stake stays lost and it counts as a lost game.</summary>
    public static void GiveUp(SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var session = SessionDataContainer.Inst!;
        Restore(session, game);
        if (DataManager.Inst is { } data)
        {
            data.TakePendingGame();
            data.RecordGame(GameRecord.Of(session, won: false, data.PlayerData.CurrentGold));
        }

        TelemetryController.Instance?.SendGameEvent(TelemetryController.GameState.Leave);
        AnalyticsController.Instance?.SendGameEvent(AnalyticsController.GameState.Leave);
        Forget(session);
    }

    /// <summary>The rebuilt round has caught up with the file: from here the player's moves are written again.</summary>
    public static void ReplayDone(SessionDataContainer session)
    {
        ArgumentNullException.ThrowIfNull(session);
        session.Replay = null;
        if (session.KeptGame is { } game)
        {
            Write(session, game);
        }
    }

    // The session takes the kept game's facts; the returned copy has no moves yet, as the replay writes them again.
    private static SavedGame Restore(SessionDataContainer session, SavedGame game)
    {
        session.CurrentBotInfo = new BotInfo
        {
            BotName = game.BotName,
            BotLevel = game.BotLevel,
            BotAvatar = PlayerAvatars.Pack.GetAvatar(game.BotAvatar),
            BotGold = game.BotGold,
        };
        session.CurrentBet = game.Stake;
        session.DealNumber = game.Deal;
        session.GameSeed = game.Seed;
        session.DifficultyProbability = game.Skill;
        session.ShowRoundEndAds = game.ShowRoundEndAds;
        session.RoundEndAdsPercentage = game.RoundEndAdsPercentage;
        var score = session.ScoreData;
        score.UserRoundPoints.Clear();
        score.UserRoundPoints.AddRange(game.UserRoundPoints);
        score.BotRoundPoints.Clear();
        score.BotRoundPoints.AddRange(game.BotRoundPoints);
        score.UserTotalPoint = game.UserTotalPoint;
        score.BotTotalPoint = game.BotTotalPoint;
        var kept = SavedGameFile.Read(SavedGameFile.Write(game));
        kept.Moves.Clear();
        return kept;
    }

    private static void TakeRound(SessionDataContainer session, SavedGame game)
    {
        var score = session.ScoreData;
        game.UserRoundPoints = [.. score.UserRoundPoints];
        game.BotRoundPoints = [.. score.BotRoundPoints];
        game.UserTotalPoint = score.UserTotalPoint;
        game.BotTotalPoint = score.BotTotalPoint;
        game.ShowRoundEndAds = session.ShowRoundEndAds;
        game.RoundEndAdsPercentage = session.RoundEndAdsPercentage;
        game.Moves.Clear();
    }

    private static void Write(SessionDataContainer session, SavedGame game)
    {
        if (session.Replay is null)
        {
            DataManager.Inst?.KeepGame(game);
        }
    }

    private static int IndexOf(Engine.Rendering.Sprite avatar)
    {
        var avatars = PlayerAvatars.Pack.Avatars;
        for (var i = 0; i < avatars.Count; i++)
        {
            if (avatars[i] == avatar)
            {
                return i;
            }
        }

        return -1;
    }
}
