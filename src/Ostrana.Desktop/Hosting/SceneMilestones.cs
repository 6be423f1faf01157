using Ostrana.Engine.Scenes;
using Ostrana.Game.Scenes;

namespace Ostrana.Desktop.Hosting;

/// <summary>Marks the table's arrival in the start-up timings and tells which of the menu or the table is the scene shown.</summary>
internal sealed class SceneMilestones
{
    public bool MenuLoaded { get; private set; }

    public bool TableLoaded { get; private set; }

    public void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex == GameBoot.TABLE_SCENE)
        {
            StartupTimings.Mark("table");
        }

        MenuLoaded = scene.BuildIndex == GameBoot.MAIN_MENU_SCENE;
        TableLoaded = scene.BuildIndex == GameBoot.TABLE_SCENE;
    }
}
