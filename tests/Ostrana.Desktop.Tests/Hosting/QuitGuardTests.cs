using Ostrana.Desktop.Hosting;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class QuitGuardTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("ostrana-quit-").FullName;

    /// <summary>
    /// The host is disposed at the end of the test method, before xUnit calls this, so the folder
    /// is removed after the game is done with it.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_profile_holds_the_sessions_gold_after_the_loop_ends_or_a_frame_throws(bool frameThrows)
    {
        using var host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = 3, PersistentDataPath = _data });
        GameBoot.Configure(straightToTable: true);
        host.Start(GameBoot.SPLASH_SCENE);
        // Right after the load, while the table's own copy of the run-long services has not yet gone.
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.TABLE_SCENE);
        // Gold won since the last save, which only the quit can keep.
        DataManager.Inst!.IncreaseGold(7);
        var expected = DataManager.Inst.PlayerData.CurrentGold;

        // Takes the place of the game loop: it returns 0 or throws at once.
        int Loop() => frameThrows ? throw new InvalidOperationException("a frame broke") : 0;

        if (frameThrows)
        {
            // The guard must save without swallowing or wrapping the exception.
            Assert.Equal("a frame broke", Assert.Throws<InvalidOperationException>(() => QuitGuard.Run(host.Engine, Loop)).Message);
        }
        else
        {
            Assert.Equal(0, QuitGuard.Run(host.Engine, Loop));
        }

        // Reads the file rather than the live DataManager, which would hold the gold even if
        // nothing had been written.
        var saved = SaveRecordFormat.Read(File.ReadAllBytes(Path.Combine(_data, DataManager.FILE_NAME)));
        Assert.Equal(expected, saved.CurrentGold);
        Assert.Equal(1, saved.Stats.GamePlayed);
    }
}
