/*
 * Boots the game with a chosen background, card back and card design, deals a table, and collects
 * the sprite names its renderers hold. Each themed name must be among those ThemePackLoader lists
 * for the same three numbers. The choice is written to the profile before the table scene loads,
 * so that the scene is built from it.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public class ThemeSpritesTests
{
    private static readonly string[] THEMED = ["table_bg_", "card_back_", "card_face_", "suit_", "face_", "joker_", "frame_"];

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 4, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(1, 1, 3)]
    public void The_chosen_themes_name_every_themed_picture_the_dealt_table_draws(int background, int back, int design)
    {
        // The host paints exactly these ahead; a picture missing here is painted in the table's first frame.
        using var game = GameTestHost.Create().Boot();
        var profile = DataManager.Inst!.PlayerData;
        (profile.ActiveBackground, profile.ActiveCardBack, profile.ActiveCardFront) = (background, back, design);
        game.Engine.Scenes.LoadScene(Scenes.GameBoot.TABLE_SCENE);
        game.Host.Step();
        game.RunUntilDealt();

        var chosen = ThemePackLoader.Shipped.TableSprites(background, back, design).Select(s => s.Name).ToHashSet();
        var drawn = game.Engine.World.FindObjectsOfType<SpriteRenderer>()
            .Select(r => r.Sprite?.Name)
            .OfType<string>()
            .Where(name => THEMED.Any(name.StartsWith))
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so a table with no themed pictures would otherwise
        // go unnoticed.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, name => Assert.Contains(name, chosen));
        Assert.Contains($"table_bg_{background}", drawn);
    }
}
