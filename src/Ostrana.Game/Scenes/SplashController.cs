namespace Ostrana.Game.Scenes;

/// <summary>Leaves the splash after one second.</summary>
internal sealed class SplashController : Component
{
    private const float SPLASH_TIME = 1f;

    protected override void Start() => Invoke(Leave, SPLASH_TIME);

    private void Leave()
    {
        if (GameBoot.StraightToTable)
        {
            GameStarter.StartDefaultGame();
        }
        else
        {
            Host.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
        }
    }
}
