using BenchmarkDotNet.Attributes;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;

namespace Ostrana.Bench;

/// <summary>
/// What a save costs the main thread now that gold changing hands saves at once: the record encoded,
/// written to a temporary file, flushed to disk, renamed, and the folder flushed. And a load, for the start.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmarks
{
    private HeadlessHost _host = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("ostrana-bench-save-").FullName;
        _host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = 1, PersistentDataPath = _folder });
        _host.Start(GameBoot.SPLASH_SCENE);
        DataManager.Inst!.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Engine.Quit();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Save() => DataManager.Inst!.Save();

    [Benchmark]
    public PlayerSaveData Load()
    {
        DataManager.Inst!.Load();
        return DataManager.Inst.PlayerData;
    }
}
