using Ostrana.Engine.Audio;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Storage;
using Ostrana.Game.Bot;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Services.Local;
using Ostrana.Game.Table;

namespace Ostrana.Game.Tests.Support;

/// <summary>The game in a headless host with its own data folder and a fixed seed.</summary>
internal sealed class GameTestHost : IDisposable
{
    private GameTestHost(HeadlessHost host, string dataDir, RecordingAudioBackend audio, MemoryEventSink sent)
    {
        Host = host;
        DataDir = dataDir;
        Audio = audio;
        Sent = sent;
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public RecordingAudioBackend Audio { get; }

    /// <summary>Everything the analytics services and the crash reporter were told, in order.</summary>
    public MemoryEventSink Sent { get; }

    /// <summary>The first analytics service's events as lines.</summary>
    public IReadOnlyList<string> Analytics => Lines(LocalAnalyticsService.SERVICE);

    /// <summary>The second analytics service's events as lines.</summary>
    public IReadOnlyList<string> Telemetry => Lines(LocalTelemetryService.SERVICE);

    /// <summary>The crash reporter's log texts, joined.</summary>
    public string CrashLog => string.Concat(Sent.Events.Where(e => e is { Service: LocalCrashReporter.SERVICE, Event: "log" }).Select(e => e["text"]));

    /// <summary>The crash reporter's exceptions, by type name.</summary>
    public IReadOnlyList<string> Exceptions => [.. Sent.Events.Where(e => e is { Service: LocalCrashReporter.SERVICE, Event: "exception" }).Select(e => (string)e["type"]!)];
    public EngineHost Engine => Host.Engine;
    public MainController Main => References.Inst!.MainCont!;

    /// <summary>A host whose analytics go to memory; the second service answers "available" at once unless <paramref name="telemetry"/> says otherwise.</summary>
    public static GameTestHost Create(int seed = 1, string? dataDir = null, DependencyStatus telemetry = DependencyStatus.Available, int width = 1920, int height = 1080,
        ISystemClock? clock = null)
    {
        dataDir ??= NewDataDir();
        Directory.CreateDirectory(dataDir);
        var audio = new RecordingAudioBackend();
        var host = new HeadlessHost(new EngineOptions
        {
            Scenes = GameBoot.Scenes,
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            PersistentDataPath = dataDir,
            Audio = audio,
            SystemClock = clock,
        });
        var sent = new MemoryEventSink();
        GameServices.Configure(GameServices.Recording(sent, telemetry, TimeSpan.Zero, dataDir));
        return new GameTestHost(host, dataDir, audio, sent);
    }

    /// <summary>Where every test's own data folder goes; only folders under it are deleted afterwards.</summary>
    public static readonly string TestFolders = Path.Combine(Path.GetTempPath(), "ostrana-tests");

    public static string NewDataDir()
    {
        var dir = Path.Combine(TestFolders, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Starts the run at the splash, with the persistent services awake.</summary>
    public GameTestHost Boot()
    {
        Host.Start(GameBoot.SPLASH_SCENE);
        return this;
    }

    /// <summary>Opens a table at the given round of a game, for a player with that many games played; a game seed deals its rounds.</summary>
    public GameTestHost OpenTable(int round = 1, int gamePlayed = 5, int? gameSeed = null)
    {
        Boot();
        DataManager.Inst!.PlayerData.Stats.GamePlayed = gamePlayed;
        var session = SessionDataContainer.Inst!;
        session.ResetGameValues();
        session.GameSeed = gameSeed ?? session.GameSeed;
        for (var r = 1; r < round; r++)
        {
            session.ScoreData.NewRound();
        }

        Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        Host.Step();
        return this;
    }

    /// <summary>Starts a game from the current scene with its opponent generator, as its Play does.</summary>
    public void StartGame() => GameStarter.StartDefaultGame(Engine.World.FindObjectOfType<BotGenerator>()!);

    public void RunUntilDealt() => Host.RunUntil(() => Main.DealtCardCount == MainController.DEALT_CARDS, 60 * 10);

    private string[] Lines(string service) => [.. Sent.Events.Where(e => e.Service == service).Select(EventText.Of)];

    public void Dispose()
    {
        Host.Dispose();
        if (!DataDir.StartsWith(TestFolders, StringComparison.Ordinal))
        {
            return;
        }

        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
