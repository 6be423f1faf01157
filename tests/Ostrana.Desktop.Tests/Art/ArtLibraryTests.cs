/*
 * Renders sprites by name through one shared ArtLibrary and inspects the raw RGBA bytes: size,
 * opacity, colour order, alpha form and differences between variants. Most tests go through the
 * fixture's Render, which fails the test if a name is not drawn, while those for unknown names and
 * for threads call TryRender themselves. Expected sizes come from SpriteSizes and the bot data,
 * not from the library. The font test stands apart and builds its own FontSet.
 */
using Ostrana.Desktop.Art;
using Ostrana.Game.Bot;

namespace Ostrana.Desktop.Tests.Art;

public sealed class ArtLibraryTests(ArtLibraryFixture art) : IClassFixture<ArtLibraryFixture>
{
    /// <summary>
    /// Turns each entry of SpriteSizes into its own test case, so a name added there is rendered
    /// and measured without a change here.
    /// </summary>
    public static TheoryData<string, int, int> Sprites()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (name, width, height) in SpriteSizes.All())
        {
            data.Add(name, width, height);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Every_known_sprite_renders_at_its_declared_size_with_visible_content(string name, int width, int height)
    {
        var image = art.Render(name);

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(width * height * 4, image.Rgba.Length);
        // More than a fiftieth of the pixels must have some alpha. A 250 by 350 card has 87,500
        // pixels and needs over 1,750; for the 8 by 8 ui_white, 64 / 50 rounds down to 1, so two
        // are enough.
        Assert.True(Pixels.CountVisible(image) > width * height / 50, $"{name} is (almost) empty");
    }

    [Fact]
    public void Every_opponent_portrait_the_game_data_names_is_drawn_at_its_size()
    {
        var data = BotDataLoader.Shipped;
        var sprites = data.AvatarsMale.Avatars.Concat(data.AvatarsFemale.Avatars).Concat(data.Config.BotProfiles.Select(p => p.Avatar));

        Assert.All(sprites, s => Assert.Equal((s.Width, s.Height), (art.Render(s.Name).Width, art.Render(s.Name).Height)));
    }

    [Theory]
    [InlineData("card_face_0")]
    [InlineData("card_face_1")]
    [InlineData("card_back_0")]
    [InlineData("card_back_1")]
    [InlineData("card_back_2")]
    [InlineData("card_back_3")]
    [InlineData("card_back_4")]
    [InlineData("card_back_5")]
    [InlineData("card_face_3")]
    public void Card_faces_and_backs_are_opaque_inside_and_transparent_outside_the_rounded_corners(string name)
    {
        var image = art.Render(name);
        // These are the last valid indices, not the sizes: a 250 by 350 card gives (249, 349), its
        // bottom right pixel.
        var (w, h) = (image.Width - 1, image.Height - 1);

        // The points two pixels in from a corner show that the corner is really rounded and not
        // just missing its outermost pixel.
        foreach (var (x, y) in new[] { (0, 0), (w, 0), (0, h), (w, h), (2, 2), (w - 2, h - 2) })
        {
            Assert.Equal(0, Pixels.At(image, x, y).A);
        }

        // Points one pixel in from the top and left edges must be solid, so the card fills its
        // image between the corners.
        foreach (var (x, y) in new[] { (w / 2, h / 2), (w / 2, 1), (1, h / 2), (20, 20) })
        {
            Assert.Equal(255, Pixels.At(image, x, y).A);
        }
    }

    [Theory]
    [InlineData("table_bg_0")]
    [InlineData("table_bg_3")]
    [InlineData("table_bg_5")]
    [InlineData("ui_white")]
    public void Full_bleed_sprites_are_opaque_everywhere(string name)
    {
        var image = art.Render(name);

        Assert.Equal(image.Width * image.Height, Pixels.CountVisible(image));
        // CountVisible accepts an alpha of 1, so the alpha byte, the fourth of each pixel, is also
        // required to be 255.
        Assert.All(Enumerable.Range(0, image.Width * image.Height), i => Assert.Equal(255, image.Rgba[(i * 4) + 3]));
    }

    [Theory]
    [InlineData("suit_0_1", 0)]
    [InlineData("suit_0_3", 0)]
    [InlineData("suit_1_1", 0)]
    [InlineData("suit_1_3", 0)]
    [InlineData("suit_2_1", 0)]
    [InlineData("suit_2_0", 1)]
    [InlineData("suit_2_3", 2)]
    public void Suits_come_out_in_their_colour_in_rgba_order(string name, int dominantChannel)
    {
        // A swapped BGRA read-back would turn red into blue and blue into red.
        var image = art.Render(name);
        // The suit images are 128 by 128, so (64, 64) is the centre, where the suit's own colour
        // is expected.
        var (r, g, b, a) = Pixels.At(image, 64, 64);
        byte[] channels = [r, g, b];

        Assert.Equal(255, a);
        // The expected channel must beat the stronger of the other two by more than 60: with 200
        // in the lead, neither of the others may exceed 139.
        var others = channels.Where((_, i) => i != dominantChannel).Max();
        Assert.True(channels[dominantChannel] > others + 60, $"{name} centre is ({r}, {g}, {b})");
    }

    // A black suit on the navy panels of the hints and the turn log needs a light rim to be seen.
    [Theory]
    [InlineData("suit_0_2", false)]
    [InlineData("suit_text_0_2", true)]
    [InlineData("suit_text_2_0", true)]
    public void Suits_set_in_text_are_ringed_with_paper_colour(string name, bool ringed)
    {
        var image = art.Render(name);
        // Only opaque, nearly white pixels count as the rim. The ringed names need them to exceed
        // a tenth of the visible pixels, and the plain suit must stay at or below that.
        var light = Enumerable.Range(0, image.Width * image.Height)
            .Select(i => Pixels.At(image, i % image.Width, i / image.Width))
            .Count(p => p is { A: 255, R: > 200, G: > 200, B: > 180 });

        Assert.Equal(ringed, light > Pixels.CountVisible(image) / 10);
        var (r, g, b, _) = Pixels.At(image, 64, 64);
        Assert.True(r + g + b < 300, $"{name} centre is ({r}, {g}, {b}), not the suit's ink");
    }

    [Fact]
    public void Edge_pixels_carry_straight_alpha_so_an_anti_aliased_red_edge_stays_red()
    {
        // Premultiplied output would darken half-covered edge pixels toward black.
        var image = art.Render("suit_1_1");
        // Alpha from 21 to 119 picks out partly covered pixels; index i becomes column i % width
        // and row i / width.
        var edges = Enumerable.Range(0, image.Width * image.Height)
            .Select(i => Pixels.At(image, i % image.Width, i / image.Width))
            .Where(p => p.A is > 20 and < 120)
            .ToList();

        // Assert.All passes on an empty list, so without this line a sprite with no soft edge
        // would prove nothing.
        Assert.NotEmpty(edges);
        // Premultiplied red cannot exceed its alpha, at most 119 here, so a value above 180 is
        // possible only with straight alpha.
        Assert.All(edges, p => Assert.True(p.R > 180, $"edge pixel ({p.R}, {p.G}, {p.B}, {p.A}) is not straight alpha"));
    }

    /// <summary>
    /// The names include numbers just past a range, such as avatar_12 after 0 to 11, a rank without
    /// a picture, wrong letter case and the empty string.
    /// </summary>
    [Theory]
    [InlineData("frame_1")]
    [InlineData("card_face_4")]
    [InlineData("suit_0_4")]
    [InlineData("face_0_0_A")]
    [InlineData("joker_0_2")]
    [InlineData("card_back_6")]
    [InlineData("table_bg_6")]
    [InlineData("avatar_12")]
    [InlineData("avatar_male_10")]
    [InlineData("avatar_female_10")]
    [InlineData("room_7")]
    [InlineData("CARD_FACE_0")]
    [InlineData("")]
    public void Unknown_names_are_not_drawn(string name)
    {
        Assert.False(art.Library.TryRender(name, out var image));
        Assert.Null(image.Rgba);
    }

    [Theory]
    [InlineData("avatar_", 12)]
    [InlineData("avatar_male_", 10)]
    [InlineData("avatar_female_", 10)]
    [InlineData("room_", 5)]
    [InlineData("card_back_", 6)]
    [InlineData("table_bg_", 6)]
    public void Numbered_variants_are_all_different_pictures(string prefix, int count)
    {
        // Arrays compare by reference, which would make every picture distinct; hex strings
        // compare by content.
        var pictures = Enumerable.Range(0, count).Select(n => Convert.ToHexString(art.Render(prefix + n).Rgba)).ToList();

        Assert.Equal(count, pictures.Distinct().Count());
    }

    [Fact]
    public void Court_pictures_differ_by_rank_suit_and_design()
    {
        var names = from d in new[] { 0, 1, 2, 3 }
                    from s in new[] { 0, 1, 2, 3 }
                    from r in new[] { "K", "Q", "J" }
                    select $"face_{d}_{s}_{r}";
        var pictures = names.Select(n => Convert.ToHexString(art.Render(n).Rgba)).ToList();

        // Four designs, four suits and three ranks make 4 * 4 * 3 = 48 pictures.
        Assert.Equal(48, pictures.Distinct().Count());
    }

    [Fact]
    public void Rendering_on_several_threads_at_once_gives_the_same_pixels_as_one_thread()
    {
        string[] names = ["card_face_0", "face_0_1_Q", "joker_1_0", "joker_text_0_0", "card_back_2", "avatar_5", "room_4", "chip"];
        var expected = names.ToDictionary(n => n, n => art.Render(n).Rgba);
        // 64 jobs over 8 names ask for each picture eight times, so the same name can be in work
        // on several threads.
        var work = Enumerable.Range(0, 64).Select(i => names[i % names.Length]).ToArray();

        var results = new byte[work.Length][];
        Parallel.For(0, work.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            Assert.True(art.Library.TryRender(work[i], out var image));
            // Each job writes only its own slot, so the results need no lock, and they are
            // compared after Parallel.For has returned.
            results[i] = image.Rgba;
        });

        for (var i = 0; i < work.Length; i++)
        {
            Assert.Equal(expected[work[i]], results[i]);
        }
    }

    [Fact]
    public void A_missing_font_stops_construction_with_the_font_and_folder_named()
    {
        // The random name makes a folder that does not exist, and the test never creates it.
        var folder = Path.Combine(Path.GetTempPath(), "ostrana-no-fonts-" + Guid.NewGuid().ToString("N"));

        var error = Assert.Throws<FileNotFoundException>(() => new FontSet(folder));

        Assert.Contains("Lato-Regular.ttf", error.Message, StringComparison.Ordinal);
        Assert.Contains(folder, error.Message, StringComparison.Ordinal);
    }
}
