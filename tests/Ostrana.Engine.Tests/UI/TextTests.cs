/*
 * Checks how a Text turns its string into draw commands: sprite tags, wrapping, size limits,
 * shrinking and layout reuse. MakeText gives each test a text at (100, 100) with font size 40 and
 * a sprite table of one entry; the test then adjusts it and reads the scene's commands. Layout
 * works in reference pixels, while the commands carry screen pixels. Characters are 0.52 of the
 * font size wide, which the expected positions build on.
 */
using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class TextTests
{
    private static readonly Sprite _coin = new("Coin", 64, 64);

    private static Text MakeText(string value, float width = 600, float height = 60, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var text = UiScene.Rect(UiScene.Canvas(), 100, 100, width, height, "Text").GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40;
        text.Alignment = alignment;
        text.Sprites = [_coin];
        return text;
    }

    [Fact]
    public void A_sprite_tag_becomes_a_picture_followed_by_a_text_run()
    {
        using var scene = new UiScene();
        MakeText("<sprite=0> 1.250");

        var commands = scene.Draw();

        Assert.Equal(2, commands.Count);
        var coin = commands[0];
        var run = commands[1];
        Assert.Equal(UiDrawKind.Image, coin.Kind);
        Assert.Same(_coin, coin.Sprite);
        // The picture is as high and wide as the font size, not the sprite's own 64, and is
        // centred in the height of 60.
        Assert.Equal(new UiRect(100, 100 + ((60 - 40) / 2f), 40, 40), coin.Rect);
        Assert.Equal(UiDrawKind.Text, run.Kind);
        // The space after the tag belongs to the run, which therefore starts right at the
        // picture's edge.
        Assert.Equal(" 1.250", run.Text);
        Assert.Equal(coin.Rect.Right, run.Rect.X, 3);
        Assert.Equal(40, run.FontSize);
        Assert.Equal("Regular", run.Font);
    }

    [Theory]
    [InlineData(1920, 1080, 22f)]
    [InlineData(800, 600, 12f / (800f / 1920f))]
    [InlineData(3840, 2160, 22f)]
    public void A_minimum_screen_size_raises_small_text_only_where_the_window_would_shrink_it_below(int width, int height, float referenceSize)
    {
        using var scene = new UiScene(width, height);
        UiSettings.MinScreenFontSize = 12f;
        var text = MakeText("Point: 0", width: 60);
        text.FontSize = 22f;

        // At 800 x 600 the scale is 0.4167 and 22 would shrink to 9.17 on screen, so the reference
        // size rises to 12 / 0.4167 = 28.8. The other windows keep 22.
        Assert.Equal(referenceSize, text.ResolvedFontSize, 3);
        var scale = Math.Min(width / 1920f, height / 1080f);
        // Eight characters at size 22 need about 91 pixels and the rectangle has 60, so the text
        // may be split into runs, and each must have the raised size.
        Assert.All(scene.Draw(), c => Assert.Equal(Math.Max(12f, 22f * scale), c.FontSize, 3));
    }

    /// <summary>
    /// The cases are a letter for the index, no closing bracket, no index, a ten-digit index and a
    /// capital in the tag name.
    /// </summary>
    [Theory]
    [InlineData("<sprite=x> 5")]
    [InlineData("<sprite=0 5")]
    [InlineData("<sprite=> 5")]
    [InlineData("<sprite=1234567890> 5")]
    [InlineData("<Sprite=0> 5")]
    public void A_malformed_tag_stays_text(string value)
    {
        using var scene = new UiScene();
        MakeText(value);

        // A single command with the whole string shows that no part was taken as a picture; the
        // longest case, 21 characters or about 437 pixels, still fits on one line.
        var command = Assert.Single(scene.Draw());

        Assert.Equal(value, command.Text);
    }

    [Fact]
    public void A_tag_past_the_end_of_the_table_keeps_its_room_but_draws_nothing()
    {
        using var scene = new UiScene();
        MakeText("<sprite=3>7");

        var command = Assert.Single(scene.Draw());

        // The text starts one font size in, as if the missing picture were there.
        Assert.Equal(100 + 40, command.Rect.X, 3);
    }

    [Fact]
    public void Word_wrap_breaks_at_spaces_drops_them_and_keeps_line_breaks()
    {
        using var scene = new UiScene();

        // Each character is 0.52 x 40 = 20.8 wide: a word, a space and a word of four do not fit in 200.
        var text = MakeText("alpha beta gamma\ndelta", width: 200, height: 400, alignment: TextAnchor.UpperCenter);

        var runs = scene.Draw();

        Assert.Equal(["alpha", "beta", "gamma", "delta"], runs.ConvertAll(c => c.Text));
        Assert.Equal(4, text.LineCount);
        // "beta" is 4 x 20.8 = 83.2 wide, so centring leaves 58.4 on its left.
        Assert.Equal(100 + ((200 - (4 * 20.8f)) / 2), runs[1].Rect.X, 2);
        // Lines are 48 apart, 1.2 times the font size, and "delta" is the fourth.
        Assert.Equal(100 + (3 * 48), runs[3].Rect.Y, 2);
    }

    [Fact]
    public void Auto_shrink_lowers_the_size_until_the_text_fits_but_not_below_the_minimum()
    {
        using var scene = new UiScene();
        var text = MakeText("a rather long label", width: 200, height: 40);
        // With wrapping off the text stays on one line, so only a smaller size can make it fit.
        text.WordWrap = false;
        text.AutoShrink = true;
        text.MinFontSize = 10;

        // 19 characters in 200 pixels: 200 / (19 x 0.52) = 20.2.
        Assert.Equal(20, text.ResolvedFontSize);
        Assert.True(text.TextSize.X <= 200);

        text.Value = "a far far far longer label that cannot ever fit";
        // Even at 10 the 47 characters need about 244 pixels; the minimum wins and the text
        // overflows.
        Assert.Equal(10, text.ResolvedFontSize);
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_its_settings_or_its_rectangle_change()
    {
        using var scene = new UiScene();
        var text = MakeText("<sprite=0> 12.000");
        scene.Draw();
        Assert.Equal(1, text.LayoutCount);

        for (var i = 0; i < 5; i++)
        {
            scene.Host.Step();
            scene.Draw();
        }

        // Assigning equal text, a new colour or a new position must not cost a layout, since none
        // of them changes where the characters fall within the rectangle.
        text.Value = "<sprite=0> 12.000";
        text.Color = Color.Red;
        text.Transform.LocalPosition = new Vector3(5, 5, 0);
        scene.Draw();
        Assert.Equal(1, text.LayoutCount);

        text.Value = "<sprite=0> 13.000";
        scene.Draw();
        Assert.Equal(2, text.LayoutCount);
        text.RectTransform.SizeDelta = new Vector2(300, 60);
        scene.Draw();
        Assert.Equal(3, text.LayoutCount);
    }

    [Fact]
    public void Font_size_follows_the_canvas_scale_while_layout_stays_in_reference_pixels()
    {
        using var scene = new UiScene(1280, 720);
        var text = MakeText("ok");

        var command = scene.Single(UiDrawKind.Text);

        Assert.Equal(40 * 2 / 3f, command.FontSize, 3);
        Assert.Equal(40, text.ResolvedFontSize);
    }

    [Fact]
    public void The_host_sprite_table_serves_texts_without_their_own()
    {
        using var scene = new UiScene();
        var text = MakeText("<sprite=0>");
        text.Sprites = null;
        // With neither its own table nor a host one, the tag has no picture to draw.
        Assert.Empty(scene.Draw());

        // Set after a draw and without touching the text, so the next draw has to pick up the new
        // table.
        UiSettings.TextSprites = [_coin];

        Assert.Same(_coin, scene.Single(UiDrawKind.Image).Sprite);
    }
}
