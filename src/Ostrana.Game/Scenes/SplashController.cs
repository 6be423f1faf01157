/*
 * Waits one second after starting, then either starts a default game with the bot generator it was
 * given or loads the main menu, as GameBoot.StraightToTable decides.
 */
using Ostrana.Game.Bot;

namespace Ostrana.Game.Scenes;

/// <summary>Leaves the splash after one second.</summary>
internal sealed class SplashController : Component
{
    private const float SPLASH_TIME = 1f;

    internal BotGenerator _botGenerator = null!;

    protected override void Start() => Invoke(Leave, SPLASH_TIME);

    private void Leave()
    {
        if (GameBoot.StraightToTable)
        {
            GameStarter.StartDefaultGame(_botGenerator);
        }
        else
        {
            Host.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
        }
    }
}
