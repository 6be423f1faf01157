/*
 * Opens the main menu for a player with a given balance and level, and gives tests its controllers
 * and taps. Open builds and boots a host, fills in the profile and loads the menu; the properties
 * then look up the live scene or the singletons on each read, so they follow the current scene.
 * Disposing it disposes the host.
 */
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Input;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Tests.Support;

/// <summary>The main menu opened for a player of a chosen level and balance.</summary>
internal sealed class RoomsMenu : IDisposable
{
    private RoomsMenu(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }
    public RoomController Rooms => Game.Engine.World.FindObjectOfType<RoomController>()!;
    public BetController Bet => Rooms._betController;
    public MainMenuController Menu => Game.Engine.World.FindObjectOfType<MainMenuController>()!;
    public GeneralPopup InfoPopUp => References.Inst!.InfoPopUp!;
    public static PlayerSaveData Profile => DataManager.Inst!.PlayerData;
    public bool StakePopUpShown => Bet.GameObject.ActiveSelf;

    /// <summary>
    /// The profile is filled after Boot, which wakes the data manager, and before the menu scene
    /// loads, so the menu starts with these values.
    /// </summary>
    public static RoomsMenu Open(long gold, int level = 1)
    {
        var game = GameTestHost.Create().Boot();
        Profile.CurrentGold = gold;
        Profile.Level = level;
        // A player who has answered the privacy question.
        Profile.PrivacyPolicyDecided = true;
        game.Engine.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
        game.Host.Step(2);
        return new RoomsMenu(game);
    }

    public GameObject Find(string name) => Game.Engine.World.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the menu");

    public void Tap(string name) => Game.Host.Tap(Find(name));

    /// <summary>
    /// Press and release each get a frame of their own, so the key is up again before a second
    /// call.
    /// </summary>
    public void PressBack()
    {
        Game.Engine.Input.KeyPressed(Key.Escape);
        Game.Host.Step();
        Game.Engine.Input.KeyReleased(Key.Escape);
        Game.Host.Step();
    }

    /// <summary>Runs the frames of a pop-up's entrance or exit.</summary>
    public void Settle() => Game.Host.AdvanceSeconds(0.4f);

    public void Dispose() => Game.Dispose();
}
