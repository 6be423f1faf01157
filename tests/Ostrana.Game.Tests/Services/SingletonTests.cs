/*
 * Checks how long shared objects live. DataManager and SessionDataContainer last for the whole run
 * and outlive scene changes, while References belongs to a scene and is replaced with it. The
 * tests keep a reference, load another scene, step the host and compare.
 */
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public class SingletonTests
{
    [Fact]
    public void A_later_scene_copy_of_a_run_singleton_destroys_itself_without_loading_again()
    {
        using var game = GameTestHost.Create().Boot();
        var data = DataManager.Inst!;
        var session = SessionDataContainer.Inst!;
        var profile = data.PlayerData;
        profile.CurrentGold = 1234;

        game.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        // The steps let the table scene load and its own copy remove itself. Comparing the profile
        // by reference shows that it wasn't read again, which would lose the 1234 gold.
        game.Host.Step(2);

        Assert.Same(data, DataManager.Inst);
        Assert.Same(session, SessionDataContainer.Inst);
        Assert.Same(profile, DataManager.Inst!.PlayerData);
        Assert.Single(game.Engine.World.FindObjectsOfType<DataManager>());
        Assert.False(data.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_scene_registry_goes_with_its_scene()
    {
        using var game = GameTestHost.Create().OpenTable();
        game.Host.Step();
        var first = References.Inst;
        Assert.NotNull(first);

        game.Engine.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
        game.Host.Step();
        Assert.NotSame(first, References.Inst);
        Assert.True(first!.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_star_style_prefixes_41_characters()
    {
        using var game = GameTestHost.Create().Boot();
        Ostrana.Game.Services.TavrinDebug.Log("hello", Ostrana.Game.Services.TavrinDebug.LogStyle.Stars);
        var line = game.Engine.Log.Entries.Last().Message;
        // 20 slashes, 20 stars and the space before the text make the 41 characters.
        Assert.Equal(new string('/', 20) + new string('*', 20) + " hello", line);
    }
}
