using Ostrana.Game.Bot;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Scenes;

/// <summary>Shows the title for a second while the host prepares the art, then opens the main menu (or a table straight away).</summary>
internal sealed class SplashScreen : Component
{
    private const float SPLASH_TIME = 1f;

    internal BotGenerator _botGenerator = null!;

    protected override void Start() => Invoke(LoadGameScene, SPLASH_TIME);

    public void LoadGameScene()
    {
        if (GameBoot.StraightToTable && DataManager.Inst?.PendingGame is { } unfinished)
        {
            // Straight to the table goes back to the game left unfinished rather than starting another over it.
            GameKeeper.Resume(unfinished);
        }
        else if (GameBoot.StraightToTable)
        {
            GameStarter.StartDefaultGame(_botGenerator);
        }
        else
        {
            Host.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
        }
    }
}
