using Ostrana.Engine.Audio;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Bot;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Tests.Support;

/// <summary>The game in a headless host with its own data folder and a fixed seed.</summary>
internal sealed class GameTestHost : IDisposable
{
    private GameTestHost(HeadlessHost host, string dataDir, RecordingAudioBackend audio)
    {
        Host = host;
        DataDir = dataDir;
        Audio = audio;
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public RecordingAudioBackend Audio { get; }
    public EngineHost Engine => Host.Engine;
    public MainController Main => References.Inst!.MainCont!;

    public static GameTestHost Create(int seed = 1, string? dataDir = null, int width = 1920, int height = 1080)
    {
        dataDir ??= Path.Combine(Path.GetTempPath(), "ostrana-tests", Guid.NewGuid().ToString("N"));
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
        });
        return new GameTestHost(host, dataDir, audio);
    }

    /// <summary>Starts the run at the splash, with the persistent services awake.</summary>
    public GameTestHost Boot()
    {
        Host.Start(GameBoot.SPLASH_SCENE);
        return this;
    }

    /// <summary>Opens a table at the given round of a game, for a player with that many games played.</summary>
    public GameTestHost OpenTable(int round = 1, int gamePlayed = 5)
    {
        Boot();
        DataManager.Inst!.PlayerData.Stats.GamePlayed = gamePlayed;
        var session = SessionDataContainer.Inst!;
        session.ResetGameValues();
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

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
