/*
 * Loads the game's theme pack and checks that WarmUpSprites names each sprite its default table
 * uses.
 */
using Ostrana.Desktop.Rendering;
using Ostrana.Game.Data;
using Ostrana.Game.Presentation;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class WarmUpSpritesTests
{
    [Fact]
    public void The_default_list_holds_the_pictures_of_a_table_in_the_default_themes()
    {
        var pack = ThemePackLoader.Load(DataFiles.Read(ThemePackLoader.FILE_NAME), ThemePackLoader.FILE_NAME);

        // Works one way: names in the list that the table does not use are no failure.
        var missing = pack.TableSprites(0, 0, 0).Select(s => s.Name).Except(WarmUpSprites.Names);

        Assert.Empty(missing);
    }
}
