using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;

namespace Ostrana.Game.Tests.Support;

/// <summary>The game booted to its main menu, with ways to reach the menu's objects, shown or hidden.</summary>
internal sealed class MenuScene : IDisposable
{
    public MenuScene(Action<PlayerSaveData>? profile = null)
    {
        Game = GameTestHost.Create().Boot();
        // A player who has answered the privacy question; a test can make it a first start again.
        DataManager.Inst!.PlayerData.PrivacyPolicyDecided = true;
        profile?.Invoke(DataManager.Inst!.PlayerData);
        Game.Host.RunUntil(() => Game.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.MAIN_MENU_SCENE);
        Game.Host.Step();
        Game.Audio.Clear();
    }

    public GameTestHost Game { get; }

    public PlayerSaveData Profile => DataManager.Inst!.PlayerData;

    /// <summary>The live object of that name, active or not.</summary>
    public GameObject Object(string name) =>
        Game.Engine.World.Objects.FirstOrDefault(o => o.IsAlive && o.Name == name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public T Component<T>(string name)
        where T : Component => Object(name).GetComponent<T>()!;

    /// <summary>Taps an object through the real pointer path and lets a frame pass.</summary>
    public void Tap(GameObject target)
    {
        Game.Host.Tap(target);
        Game.Host.Step();
    }

    public void Tap(string name) => Tap(Object(name));

    public void Dispose() => Game.Dispose();
}
