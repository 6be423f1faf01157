/*
 * Plays one seeded game on a headless host and gives back its outcome or its failure. Play wraps
 * Run, whose loop checks the table with Verify, lets the fuzzer act while it has events, asks the
 * player when nothing is due and otherwise advances the clock; Finish reads the result and tries
 * Play Again. The scene and round handlers are called by the engine and the table: they renew
 * _scene and the round's counters, and leave violations in _pending for Verify to throw. The
 * counters are never reset for a second game, so an instance serves one Play.
 */
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// One whole game in its own headless host, through the real scenes, controllers and bot: from the
/// splash straight to the table, round after round, to the end-of-game panel and its "Play Again".
/// The table is checked after every action and every frame that ran and changed it.
/// </summary>
public sealed class GameRun : IDisposable
{
    // No profile is read or written: the folder does not exist and the run never pauses or quits.
    private static readonly string _noSaves = Path.Combine(Path.GetTempPath(), "ostrana-simulation-no-saves");

    /// <summary>
    /// Ten seconds at 60 Hz for the new table to appear after Play Again.
    /// </summary>
    private const int NEW_GAME_FRAMES = 600;
    private const int NEWCOMER_SHARE = 10;
    private const int SEASONED_GAMES = 5;

    // The deal takes under five seconds.
    private const double MAX_DEAL_SECONDS = 30;

    private readonly int _runSeed;
    private readonly int _game;
    private readonly int _seed;
    private readonly GameSettings _settings;
    private readonly HeadlessHost _host;
    private readonly ISeatPlayer _player;
    private readonly Fuzzer? _fuzzer;
    private readonly TableChecks _checks = new();
    private readonly MemoryEventSink _reports = new();
    private TableScene _scene = null!;
    private PlayerAction _lastAction = new("start");
    /// <summary>
    /// The first violation found inside an event handler, held until Verify throws it from the game
    /// loop.
    /// </summary>
    private InvariantViolation? _pending;
    /// <summary>
    /// How many entries of _reports Verify has already looked at, so that each is judged once.
    /// </summary>
    private int _botFailuresSeen;
    /// <summary>
    /// The card the player took from the top of the pile this turn; cleared when the turn passes.
    /// </summary>
    private Card? _takenFromTop;
    /// <summary>
    /// Counts over the whole game, while _roundTurns starts again with each loaded scene.
    /// </summary>
    private int _turns;
    private int _roundTurns;
    /// <summary>
    /// False until the first check after a completed deal, which makes that check count the round's
    /// first turn even if the flag equals the last round's.
    /// </summary>
    private bool _dealSeen;
    private bool _lastTurnFlag;
    /// <summary>
    /// Set by the table's event and cleared only by the next scene load; in between, the fuzzer
    /// rests and the turn rules are not applied.
    /// </summary>
    private bool _roundEnded;
    private double _roundStart;
    private double _turnStart;

    public GameRun(int runSeed, int game, GameSettings? settings = null)
    {
        _runSeed = runSeed;
        _game = game;
        _seed = GameSeeds.For(runSeed, game);
        _settings = settings ?? new GameSettings();
        _host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = _seed, PersistentDataPath = _noSaves, UsesDataFolder = false })
        {
            SkipTweenFrames = !_settings.FrameByFrame,
            SkipQuietTweenFrames = !_settings.FrameByFrame,
        };
        GamePreferences.Current.Speed = _settings.Speed;
        // The crash reporter is the bot's failure channel: ready from the first frame, kept in memory.
        GameServices.Configure(GameServices.Recording(_reports, DependencyStatus.Available, TimeSpan.Zero, null));
        // The player draws from its own stream, seeded from the deal when one is asked for, so
        // that two games of one deal choose alike. The fuzzer's stream below uses another number,
        // -2 against -1, and so its draws do not shift the player's.
        var random = new Random(GameSeeds.PlayerSeed(_settings.Deal ?? _seed));
        var touch = new Touch(_host);
        var hands = new SeatHands(touch, _settings.Keyboard ? new KeyboardActor(_host) : null);
        _player = _settings.UserSkill is { } skill ? new BotSeat(hands, random, skill) : new AutoPlayer(hands, random);
        if (_settings.FuzzEvents > 0)
        {
            _fuzzer = new Fuzzer(touch, new Random(GameSeeds.For(_seed, -2)), _settings.FuzzEvents);
        }
    }

    /// <summary>Called before each jump to what is due next (the bench counts what each is for).</summary>
    internal Action<EngineHost>? BeforeStep { get; init; }

    /// <summary>Frames run so far.</summary>
    public long Frames => _host.Engine.Clock.FrameCount;

    /// <summary>Plays the game to its end; a broken rule, an exception or a stuck turn comes back as the failure.</summary>
    public (GameOutcome? Outcome, GameFailure? Failure) Play()
    {
        try
        {
            return (Run(), null);
        }
        catch (Exception ex)
        {
            // A failure before the session exists is reported as round 0.
            var round = SessionDataContainer.Inst?.ScoreData.RoundNumber ?? 0;
            return (null, new GameFailure(_runSeed, _game, _seed, _settings.FuzzEvents > 0, round, _turns, _host.Time, _lastAction.ToString(), ex.Message, ex));
        }
    }

    private GameOutcome Run()
    {
        var engine = _host.Engine;
        GameBoot.Configure(straightToTable: true);
        // Subscribed before Start, so that the first scene load is seen too: that handler gives
        // _scene its first value.
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        engine.Scenes.SceneUnloaded += OnSceneUnloaded;
        _host.Start(GameBoot.SPLASH_SCENE);

        // Most games are a seasoned player's; one in ten is a newcomer's, dealt the fixed opening hands.
        DataManager.Inst!.PlayerData.Stats.GamePlayed = _seed % NEWCOMER_SHARE == 0 ? 0 : SEASONED_GAMES;
        SessionDataContainer.Inst!.RequestedDeal = _settings.Deal;
        while (true)
        {
            Verify();
            // Between rounds the fuzzer is passed over and the code below carries the game to the
            // next table, where the events left go on. Once they run out, the player finishes the
            // game.
            if (_fuzzer is { Remaining: > 0 } fuzzer && !_roundEnded)
            {
                fuzzer.Act(_scene, _player, _turns);
                _lastAction = fuzzer.Last;
                Verify();
                continue;
            }

            // The player is asked only when no tween end is due and no input waits. If it then has
            // no move either, no later step could change anything, which is why the default case
            // counts as stuck.
            if (engine.NextDueTime(tweenEndsOnly: true) is null && !engine.Input.HasQueuedEvents)
            {
                switch (_player.TryAct(_scene, _turns))
                {
                    case PlayerMove.Acted:
                        _lastAction = _player.Last;
                        // Back to Verify before any further step, so that a broken rule is
                        // reported against this action.
                        continue;
                    case PlayerMove.GameOver:
                        return Finish();
                    default:
                        throw new InvariantViolation("the game is stuck: nothing is due and the player has nothing to do (" + Situation() + ")");
                }
            }

            if (_settings.FrameByFrame)
            {
                _host.Step();
            }
            else
            {
                BeforeStep?.Invoke(engine);
                _host.StepToNextDue();
            }
        }
    }

    // The end-of-game panel is up: the result is read, then "Play Again" must deal a fresh game.
    private GameOutcome Finish()
    {
        var score = SessionDataContainer.Inst!.ScoreData;
        // The totals and round points are copied now because the same score object is read again
        // below, when it must show the new game. Turns, frames and time also stop here, so Play
        // Again adds nothing to them. An equal total counts as the bot's win.
        var outcome = new GameOutcome(
            _game,
            _seed,
            score.UserTotalPoint > score.BotTotalPoint ? Side.User : Side.Bot,
            score.UserTotalPoint,
            score.BotTotalPoint,
            [.. score.UserRoundPoints],
            [.. score.BotRoundPoints],
            _turns,
            Frames,
            _host.Time);
        var again = _scene.Shown("PlayAgain");
        _lastAction = new PlayerAction("tap Play Again");
        if (again is null || !Touch.TryPointOn(again, out var point))
        {
            throw new InvariantViolation("the end of the game offers no Play Again (the stake is always affordable after one game)");
        }

        var before = _scene;
        _host.TapScreen(point);
        // OnSceneLoaded replaces _scene, so a different reference means that a scene was loaded,
        // and Refs tells the table from a scene without one. Verify runs on each frame to throw
        // what the unloading handler may have stored.
        for (var i = 0; i < NEW_GAME_FRAMES && (_scene == before || _scene.Refs is null); i++)
        {
            _host.Step();
            Verify();
        }

        if (_scene == before || _scene.Refs is null || score.RoundNumber != 1 || score.UserTotalPoint != 0 || score.BotTotalPoint != 0)
        {
            throw new InvariantViolation("Play Again did not deal a new game from round 1");
        }

        return outcome;
    }

    private void OnSceneLoaded(Scene scene)
    {
        _scene = new TableScene(_host.Engine);
        _checks.Reset();
        _dealSeen = false;
        _roundEnded = false;
        _roundTurns = 0;
        _roundStart = _host.Time;

        // Before the table's first frame, when the bot reads its skill.
        if (_settings.BotSkill is { } skill)
        {
            SessionDataContainer.Inst!.DifficultyProbability = skill;
        }

        // Each table brings its own controller, so the handler is attached again for every round;
        // a scene without a table has none.
        if (_scene.Refs?.MainCont is { } main)
        {
            main.RoundEnded += OnRoundEnded;
        }
    }

    // Everything the old scene scheduled must have gone with it.
    private void OnSceneUnloaded(Scene scene)
    {
        var engine = _host.Engine;
        var tweens = engine.Tweens.ActiveCount;
        var routines = engine.Routines.ActiveCount;
        var calls = engine.DelayedCalls.PendingCount;
        // The counts are the engine's totals, not the scene's own, so anything at all still
        // running is reported under this scene's name.
        if (tweens + routines + calls > 0)
        {
            _pending ??= new InvariantViolation($"{scene.Name} left {tweens} tweens, {routines} routines and {calls} delayed calls running after it was unloaded");
        }
    }

    private void OnRoundEnded()
    {
        // This runs inside the table's own event, so a violation is stored and not thrown through
        // the game's code. _roundEnded then stays false, and the next Verify ends the run.
        try
        {
            var refs = _scene.Refs!;
            _checks.AtRoundEnd(refs);
            if (_settings.BotSkill is { } skill && refs.BotCont!.Probability != skill)
            {
                throw new InvariantViolation($"the bot played the round at skill {refs.BotCont.Probability}, not the {skill} asked for");
            }

            _roundEnded = true;
            if (refs.MainCont!.IsGameOver)
            {
                _fuzzer?.Stop();
            }
        }
        catch (InvariantViolation ex)
        {
            _pending ??= ex;
        }
    }

    /// <summary>The table's rules, the scoreboard, the bot's reported failures and the caps on turns and rounds.</summary>
    private void Verify()
    {
        if (_pending is { } pending)
        {
            throw pending;
        }

        if (_reports.Count > _botFailuresSeen)
        {
            var reports = _reports.Events;
            // The index moves on only past reports that are let through: those of other services
            // or events, and the one fallback the bot is meant to use.
            for (; _botFailuresSeen < reports.Count; _botFailuresSeen++)
            {
                var report = reports[_botFailuresSeen];
                if (report is { Service: LocalCrashReporter.SERVICE, Event: "exception" } && !IsDesignedFallback(report))
                {
                    var log = string.Concat(reports.Where(r => r is { Service: LocalCrashReporter.SERVICE, Event: "log" }).Select(r => r["text"]));
                    throw new InvariantViolation($"the bot reported a failure: {log}");
                }
            }
        }

        // After an unload _scene still points to the old table until the next load, so its root
        // object must be alive before anything is read from it.
        if (_scene?.Refs is not { MainCont: { } main } refs || !refs.GameObject.IsAlive)
        {
            return;
        }

        _checks.AfterStep(refs);
        var now = _host.Time;
        if (!GameBoot.IsDealComplete() && now - _roundStart > MAX_DEAL_SECONDS)
        {
            throw new InvariantViolation($"the deal has not completed after {MAX_DEAL_SECONDS} s ({main.DealtCardCount} of {MainController.DEALT_CARDS} cards arrived)");
        }

        // Turns mean something only between the completed deal and the end of the round.
        if (!GameBoot.IsDealComplete() || _roundEnded)
        {
            return;
        }

        // Remembered while the player's turn lasts, because the check below needs the card after
        // the turn has passed.
        if (main.Turn && refs.TakeThrownCont is { TookOnce: true, TookCard: false, TakenCard: { } taken })
        {
            _takenFromTop = taken;
        }

        // A turn is a change of the flag since the last check: a finished deal makes turn 1, the
        // first change turn 2. Two changes between checks would count as none, so Verify has to
        // follow every step.
        if (!_dealSeen || main.Turn != _lastTurnFlag)
        {
            // Applies as the turn passes from player to bot. Returning the card is accepted when
            // it was the last one in the hand.
            if (_dealSeen && !main.Turn && _takenFromTop is { } back && main.ThrownCards.Count > 0 && main.ThrownCards[^1] == back && main.Hand.Count > 0)
            {
                throw new InvariantViolation($"{back.GameObject.Name}, just taken from the top of the pile, went straight back with cards left in the hand");
            }

            _takenFromTop = null;
            _dealSeen = true;
            _lastTurnFlag = main.Turn;
            _turns++;
            _roundTurns++;
            _turnStart = now;
        }

        // With the default of 400, the 401st turn fails.
        if (_roundTurns > _settings.MaxTurnsPerRound)
        {
            throw new InvariantViolation($"the round has not ended after {_settings.MaxTurnsPerRound} turns");
        }

        // Only the bot's turn has its own limit; a long player's turn is caught by the round's
        // limit below.
        if (!main.Turn && now - _turnStart > _settings.MaxBotTurnSeconds)
        {
            throw new InvariantViolation($"the bot's turn has lasted {now - _turnStart:0} s");
        }

        if (now - _roundStart > _settings.MaxRoundSeconds)
        {
            throw new InvariantViolation($"the round has lasted {now - _roundStart:0} s");
        }
    }

    private string Situation()
    {
        if (_scene.Refs is not { MainCont: { } main } refs)
        {
            return "off the table";
        }

        var move = refs.MoveCont!;
        var take = refs.TakeThrownCont!;
        var colliders = main.Hand.Count(c => c.ColliderEnabled);
        return $"turn {(main.Turn ? "player" : "bot")}, drawn {move.Drawn}, took {take.TookOnce}, deep take {take.TookCard}, pop-up {main.OpenPopUp}, " +
            $"hand {main.Hand.Count} with {colliders} pickable, deck {main.DrawDeck.Count} with {main.DrawDeck.Count(c => c.ColliderEnabled)} pickable, " +
            $"pile {main.ThrownCards.Count}, selected {move.ClickedCards.Count}, moves {(move.Enabled ? "on" : "off")}, pointer {(_host.Engine.Input.PointerHeld ? "held" : "up")}";
    }

    // A hand of aces alone has no card to keep back: the bot logs that and discards at random, by design.
    private static bool IsDesignedFallback(ServiceEvent report) =>
        report["type"] as string == typeof(InvalidOperationException).FullName && report["message"] as string == "Every card in the hand is an ace.";

    /// <summary>
    /// The outcome holds plain values and copied lists, so it stays usable after the host is gone.
    /// </summary>
    public void Dispose() => _host.Dispose();
}
