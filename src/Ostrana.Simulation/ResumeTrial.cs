using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// A game played whole by the automatic player (through the pointer), and the same game cut off at a chosen
/// moment: what would be in the kept file then is resumed in a new host, and the rest is played with the
/// same moves, by the keyboard. Both must end alike, and the resumed table must stand as the uncut one did.
/// </summary>
public sealed class ResumeTrial
{
    private const int MAX_STEPS = 2_000_000;
    private const int SEASONED_GAMES = 5;

    private readonly int _seed;
    private readonly bool _newcomer;

    // The uncut game: each round's moves, and the table after each move.
    private readonly Dictionary<int, List<TableMove>> _script = [];
    private readonly Dictionary<(int Round, int Moves), string> _tables = [];

    public ResumeTrial(int seed, bool newcomer = false)
    {
        _seed = seed;
        _newcomer = newcomer;
    }

    /// <summary>The uncut game, played once; then each cut is resumed and played out against it.</summary>
    public (GameOutcome Uncut, IReadOnlyList<(byte[] File, string? Problem)> Cuts) Run(IReadOnlyList<(int Move, ResumeCutKind Kind)> cuts)
    {
        ArgumentNullException.ThrowIfNull(cuts);
        var files = new byte[]?[cuts.Count];
        var uncut = PlayUncut(cuts, files);
        var results = new List<(byte[], string?)>();
        for (var i = 0; i < cuts.Count; i++)
        {
            if (files[i] is not { } file)
            {
                results.Add(([], $"the game ended before cut {cuts[i]}"));
                continue;
            }

            results.Add((file, Resume(file, uncut)));
        }

        return (uncut, results);
    }

    private GameOutcome PlayUncut(IReadOnlyList<(int Move, ResumeCutKind Kind)> cuts, byte[]?[] files)
    {
        using var host = NewHost(_seed);
        var scene = Track(host);
        GameBoot.Configure(straightToTable: true);
        host.Start(GameBoot.SPLASH_SCENE);
        DataManager.Inst!.PlayerData.Stats.GamePlayed = _newcomer ? 0 : SEASONED_GAMES;
        var player = new AutoPlayer(new SeatHands(new Touch(host), null), new Random(GameSeeds.PlayerSeed(_seed)));
        var movesSoFar = 0;
        var seen = (Round: 0, Moves: 0);
        var turn = 0;
        var lastTurn = true;
        for (var step = 0; step < MAX_STEPS; step++)
        {
            var session = SessionDataContainer.Inst!;
            if (session.KeptGame is { } kept && (session.ScoreData.RoundNumber, kept.Moves.Count) is var now && now != seen)
            {
                if (now.Item1 == seen.Round && now.Item2 > seen.Moves)
                {
                    movesSoFar += now.Item2 - seen.Moves;
                }

                seen = now;
                _script[now.Item1] = [.. kept.Moves];
                _tables[now] = Table();
            }

            for (var i = 0; i < cuts.Count; i++)
            {
                if (files[i] is null && movesSoFar >= cuts[i].Move && IsCut(cuts[i].Kind) && session.KeptGame is { } game)
                {
                    files[i] = SavedGameFile.Write(game);
                }
            }

            if (References.Inst?.MainCont is { } main && main.Turn != lastTurn)
            {
                lastTurn = main.Turn;
                turn++;
            }

            if (host.Engine.NextDueTime(tweenEndsOnly: true) is null && !host.Engine.Input.HasQueuedEvents)
            {
                switch (player.TryAct(scene(), turn))
                {
                    case PlayerMove.Acted:
                        continue;
                    case PlayerMove.GameOver:
                        return Outcome(host);
                    default:
                        throw new InvariantViolation("the uncut game is stuck");
                }
            }

            host.StepToNextDue();
        }

        throw new InvariantViolation("the uncut game did not end");
    }

    /// <summary>
    /// A new host at the menu that resumes the kept game in <paramref name="file"/> and runs until its last move
    /// has been made again (the table may still be settling); null, with the host disposed, when it could not be.
    /// </summary>
    internal static HeadlessHost? Rebuild(byte[] file, int seed, out string? problem)
    {
        var host = NewHost(seed);
        GameBoot.Configure(straightToTable: false);
        host.Start(GameBoot.SPLASH_SCENE);
        host.RunUntil(() => host.Engine.World.FindObjectOfType<ResumeOffer>() is not null);
        var game = SavedGameFile.Read(file);
        DataManager.Inst!.PlayerData.Stats.GamePlayed = game.GamesPlayed;
        GameKeeper.Resume(game);
        var session = SessionDataContainer.Inst!;
        host.RunUntil(() => session.Replay is null || session.KeptGame?.Moves.Count == game.Moves.Count);
        problem = null;
        if (session.KeptGame is null)
        {
            problem = "the resumed game did not reach the table: " + string.Join(' ', host.Engine.Log.Entries.Where(e => e.Level == Engine.Diagnostics.LogLevel.Error).Select(e => e.Message));
            host.Dispose();
            return null;
        }

        return host;
    }

    // Null when the resumed game stood and ended as the uncut one did; else what differed.
    private string? Resume(byte[] file, GameOutcome uncut)
    {
        using var host = Rebuild(file, GameSeeds.For(_seed, 99), out var problem);
        if (host is null)
        {
            return problem;
        }

        var scene = Track(host);
        var game = SavedGameFile.Read(file);
        var round = game.RoundNumber;
        if (game.Moves.Count > 0 && _tables.GetValueOrDefault((round, game.Moves.Count)) is { } expected && Table() is var table && table != expected)
        {
            return $"the resumed table differs after {string.Join(", ", game.Moves.TakeLast(3))}:\n{table}\nwhere the uncut game had:\n{expected}";
        }

        host.RunUntil(() => SessionDataContainer.Inst!.Replay is null);

        var keys = new ScriptedKeys(new KeyboardActor(host));
        for (var step = 0; step < MAX_STEPS; step++)
        {
            if (scene().Shown("PlayAgain") is not null || scene().Shown("MainMenu") is not null)
            {
                var resumed = Outcome(host);
                return resumed.SamePlay(uncut) ? null : $"the resumed game ended otherwise:\n{resumed}\nwhere the uncut one ended:\n{uncut}";
            }

            if (host.Engine.NextDueTime(tweenEndsOnly: true) is null && !host.Engine.Input.HasQueuedEvents && !keys.TryAct(scene(), _script))
            {
                return "the resumed game is stuck: " + keys.Problem;
            }

            host.StepToNextDue();
        }

        return "the resumed game did not end";
    }

    private static bool IsCut(ResumeCutKind kind) => kind switch
    {
        ResumeCutKind.BotTurn => References.Inst?.BotCont is { IsPlaying: true },
        ResumeCutKind.RoundPanel => References.Inst?.MainCont is { IsRoundOver: true, IsGameOver: false },
        _ => true,
    };

    // Turns are not compared: the resumed count starts over.
    private static GameOutcome Outcome(HeadlessHost host)
    {
        var score = SessionDataContainer.Inst!.ScoreData;
        return new GameOutcome(0, 0, score.UserTotalPoint > score.BotTotalPoint ? Side.User : Side.Bot, score.UserTotalPoint, score.BotTotalPoint,
            [.. score.UserRoundPoints], [.. score.BotRoundPoints], 0, host.Engine.Clock.FrameCount, host.Time);
    }

    /// <summary>Where every card is, by id, and the scoreboard.</summary>
    internal static string Table()
    {
        var refs = References.Inst!;
        var main = refs.MainCont!;
        static string Ids(IEnumerable<Card> cards) => string.Join(' ', cards.Select(c => c.CardID));
        var melds = string.Join(" | ", refs.HitCont!.AllMelds.Select(m => Ids(m.MeldData.MeldedCards)));
        var score = SessionDataContainer.Inst!.ScoreData;
        return $"hand {Ids(main.Hand)}\nbot {Ids(main.Bot)}\npile {Ids(main.ThrownCards)}\ndeck {Ids(main.DrawDeck)}\nmelds {melds}\n" +
            $"points {string.Join(' ', score.UserRoundPoints)} / {string.Join(' ', score.BotRoundPoints)}, turn {(main.Turn ? "player" : "bot")}";
    }

    private static HeadlessHost NewHost(int seed)
    {
        var host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = seed, PersistentDataPath = Path.GetTempPath(), UsesDataFolder = false })
        {
            SkipTweenFrames = true,
        };
        GameServices.Configure(GameServices.Recording(new MemoryEventSink(), DependencyStatus.Available, TimeSpan.Zero, null));
        return host;
    }

    private static Func<TableScene> Track(HeadlessHost host)
    {
        TableScene? scene = null;
        host.Engine.Scenes.SceneLoaded += _ => scene = new TableScene(host.Engine);
        return () => scene ??= new TableScene(host.Engine);
    }
}
