/*
 * Ties the shipped theme data to the art library: the sprites named by the theme pack must render
 * at the width and height the pack declares. The pack is parsed once into a static field, and the
 * art library comes from a class fixture shared by the tests. The second test pins the make-up of
 * the pack, so adding or removing a theme means updating its counts too.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Game.Data;
using Ostrana.Game.Presentation;

namespace Ostrana.Desktop.Tests.Art;

public sealed class ThemeArtTests(ArtLibraryFixture art) : IClassFixture<ArtLibraryFixture>
{
    private static readonly ThemePack _pack = ThemePackLoader.Load(DataFiles.Read(ThemePackLoader.FILE_NAME), ThemePackLoader.FILE_NAME);

    [Fact]
    public void Every_picture_the_shipped_themes_name_is_drawn_at_its_declared_size()
    {
        var sprites = new List<Sprite>();
        foreach (var theme in _pack.BackgroundThemes.Concat(_pack.CardBackThemes).Concat(_pack.CardDesignThemes))
        {
            sprites.Add(theme.ShopIcon);
            // The in-game sprite is optional, as are the design info and its frame; a null adds
            // nothing to the list.
            sprites.AddRange(theme.InGameSprite is { } inGame ? [inGame] : []);
            if (theme.CardDesignInfo is { } d)
            {
                sprites.AddRange([.. d.CardIcons, .. d.TextIcons, .. d.FaceIconsClubs, .. d.FaceIconsHearts, .. d.FaceIconsSpades, .. d.FaceIconsDiamonds, .. d.JokerIcons, .. d.JokerTextIcons]);
                sprites.AddRange(d.FrameIcon is { } frame ? [frame] : []);
            }
        }

        // A picture shared by several themes is rendered once and compared with the first size
        // declared for that name.
        Assert.All(sprites.DistinctBy(s => s.Name), s =>
        {
            var image = art.Render(s.Name);
            Assert.Equal((s.Width, s.Height), (image.Width, image.Height));
        });
    }

    [Fact]
    public void The_shipped_pack_offers_six_backgrounds_six_backs_and_four_designs_with_locked_and_coming_soon_themes()
    {
        Assert.Equal(6, _pack.BackgroundThemes.Length);
        Assert.Equal(6, _pack.CardBackThemes.Length);
        Assert.Equal(4, _pack.CardDesignThemes.Length);
        var all = _pack.BackgroundThemes.Concat(_pack.CardBackThemes).Concat(_pack.CardDesignThemes).ToList();
        Assert.Contains(all, t => t.UnlockLevel == -1);
        Assert.Contains(all, t => t.UnlockLevel > 1);
        // The theme with id 0 must stay first in each of the three lists.
        Assert.All(new[] { _pack.BackgroundThemes, _pack.CardBackThemes, _pack.CardDesignThemes }, kind => Assert.Equal(0, kind[0].Id));
    }
}
