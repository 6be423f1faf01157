/*
 * Judges rendered text by its pixels, with no stored picture to compare against: the tests read
 * size, alpha and colour from the images that the rasterizer returns. Whether a glyph exists is
 * shown indirectly, by rendering U+E000 at the same weight and size and requiring different bytes.
 * The accented letters and the letters of the shipped bot names both go through that comparison,
 * so new names with unmapped letters fail here.
 */
using Ostrana.Desktop.Art;
using Ostrana.Game.Bot;

namespace Ostrana.Desktop.Tests.Art;

public sealed class TextRasterizerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case builds its own
    /// rasterizer and font set.
    /// </summary>
    private readonly TextRasterizer _text = new(new FontSet(Pixels.FontDirectory));

    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.Bold)]
    [InlineData(FontWeight.Black)]
    public void Text_renders_as_white_glyphs_on_transparent_cropped_to_the_ink(FontWeight weight)
    {
        var image = _text.Render("Ostrana", weight, 40);

        // One pair of ranges serves all three weights, so they are wide bounds rather than exact
        // metrics.
        Assert.InRange(image.Height, 30, 48);
        Assert.InRange(image.Width, 100, 200);
        Assert.True(Pixels.CountVisible(image) > 200);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, a) = Pixels.At(image, x, y);
                var onBorder = x == 0 || y == 0 || x == image.Width - 1 || y == image.Height - 1;
                Assert.True(!onBorder || a == 0, $"ink touches the edge at ({x}, {y}): no padding");
                // Pixels with alpha below 32 may hold any colour; from 32 up, each channel must be
                // at least 250.
                Assert.True(a < 32 || (r >= 250 && g >= 250 && b >= 250), $"pixel ({x}, {y}) is ({r}, {g}, {b}, {a}), not white");
            }
        }
    }

    [Fact]
    public void Heavier_weights_put_down_more_ink()
    {
        var regular = Pixels.Ink(_text.Render("Gold 1250", FontWeight.Regular, 48));
        var bold = Pixels.Ink(_text.Render("Gold 1250", FontWeight.Bold, 48));
        var black = Pixels.Ink(_text.Render("Gold 1250", FontWeight.Black, 48));

        // Text and size are the same in all three renders, so weight alone accounts for the
        // difference.
        Assert.True(regular < bold && bold < black, $"ink {regular} < {bold} < {black} expected");
    }

    [Theory]
    [InlineData('ı', 'i')]
    [InlineData('ğ', 'g')]
    [InlineData('ş', 's')]
    [InlineData('ç', 'c')]
    [InlineData('ö', 'o')]
    [InlineData('ü', 'u')]
    [InlineData('İ', 'I')]
    [InlineData('Ş', 'S')]
    [InlineData('ñ', 'n')]
    [InlineData('á', 'a')]
    [InlineData('é', 'e')]
    public void Turkish_and_Spanish_letters_have_their_own_glyphs(char letter, char plain)
    {
        // U+E000 is a private-use code point no text font maps: it shows whatever the font draws for a missing glyph.
        var missing = _text.Render("\uE000", FontWeight.Bold, 48);
        var glyph = _text.Render(letter.ToString(), FontWeight.Bold, 48);
        var basis = _text.Render(plain.ToString(), FontWeight.Bold, 48);

        Assert.True(Pixels.Ink(glyph) > 0);
        Assert.NotEqual(Convert.ToHexString(missing.Rgba), Convert.ToHexString(glyph.Rgba));
        // Catches a font that falls back to the bare letter, such as drawing 'ş' as 's', which the
        // missing-glyph check would let through.
        Assert.NotEqual(Convert.ToHexString(basis.Rgba), Convert.ToHexString(glyph.Rgba));
    }

    [Fact]
    public void Every_letter_of_the_opponents_names_has_a_glyph()
    {
        var lists = UsernameListsLoader.Shipped.Languages.SelectMany(l => l.NamesMale.Concat(l.NamesFemale).Concat(l.Surnames));
        var profiles = BotDataLoader.Shipped.Config.BotProfiles.Select(p => p.BotName);
        // Flattens the names into distinct characters so that each is rendered once. Spaces are
        // dropped because they have no glyph to look for.
        var letters = lists.Concat(profiles).SelectMany(n => n).Where(c => c != ' ').Distinct().ToList();
        var missing = Convert.ToHexString(_text.Render("\uE000", FontWeight.Bold, 32).Rgba);

        Assert.All(letters, c => Assert.NotEqual(missing, Convert.ToHexString(_text.Render(c.ToString(), FontWeight.Bold, 32).Rgba)));
    }

    [Fact]
    public void A_mixed_line_of_accented_text_is_as_wide_as_its_letters()
    {
        // Missing glyphs would all collapse to one width; real ones make the line wider than its spaces alone.
        var line = _text.Render("ığşçöü ñáé", FontWeight.Regular, 32);
        var narrow = _text.Render("ı", FontWeight.Regular, 32);

        // The line has nine letters and a space, while dotless ı is a narrow letter. Asking for
        // six times its width leaves slack for the padding included in the single render.
        Assert.True(line.Width > narrow.Width * 6);
        Assert.InRange(line.Height, 20, 44);
    }

    [Fact]
    public void Blank_text_gives_a_small_transparent_image()
    {
        var image = _text.Render("   ", FontWeight.Regular, 24);

        // Blank text has no ink to crop to, so the size must not shrink to zero with it.
        Assert.True(image.Width > 0 && image.Height > 0);
        Assert.Equal(0, Pixels.CountVisible(image));
    }
}
