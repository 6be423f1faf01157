/*
 * Reads the draw command that an Image produces and checks fill, aspect, border scale and colour
 * on it. Sizes are given in canvas units and come out in screen pixels, which are the same in a
 * default scene and smaller at 1280 × 720.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// An amount of 1.5 is cut to 1, and with no fill method the amount is ignored and 1 is sent.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(ImageFillMethod.Vertical, 0f, 0f)]
    [InlineData(ImageFillMethod.Radial, 1.5f, 1f)]
    [InlineData(ImageFillMethod.None, 0.3f, 1f)]
    public void The_fill_method_and_clamped_amount_reach_the_command(ImageFillMethod method, float amount, float expected)
    {
        using var scene = new UiScene();
        var image = UiScene.Image(UiScene.Canvas(), 0, 0, 100, 20);
        image.FillMethod = method;
        image.FillAmount = amount;

        var command = scene.Single(UiDrawKind.Image);

        Assert.Equal(method, command.FillMethod);
        Assert.Equal(expected, command.FillAmount);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_its_rectangle()
    {
        using var scene = new UiScene();
        var image = UiScene.Image(UiScene.Canvas(), 100, 100, 400, 400);
        image.Sprite = UiScene.Sprite("Banner", 200, 100);
        image.PreserveAspect = true;

        // The 200 × 100 sprite grows by 2 until it meets the width, giving 400 × 200. The 200
        // units of height left over are split evenly, which moves y from 100 to 200.
        Assert.Equal(new UiRect(100, 200, 400, 200), scene.Single(UiDrawKind.Image).Rect);
    }

    [Fact]
    public void A_sprite_with_a_border_is_nine_sliced_with_borders_at_the_canvas_scale()
    {
        using var scene = new UiScene(1280, 720);
        var image = UiScene.Image(UiScene.Canvas(), 0, 0, 600, 90);
        image.Sprite = UiScene.Sprite("Frame", 64, 64) with { Border = new(16, 16, 16, 16) };
        image.PreserveAspect = true;

        var command = scene.Single(UiDrawKind.Image);

        Assert.True(command.NineSlice);
        Assert.Equal(2 / 3f, command.BorderScale, 4);
        // At two thirds scale 600 × 90 becomes 400 × 60. PreserveAspect has no effect on a
        // bordered sprite; the square one here would otherwise shrink to 60 × 60.
        Assert.Equal(new UiRect(0, 0, 400, 60), command.Rect);
    }

    [Fact]
    public void Group_alphas_multiply_into_the_colour_and_a_transparent_subtree_draws_nothing()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var outer = UiScene.Rect(canvas, 0, 0, 500, 500).GameObject.AddComponent<CanvasGroup>();
        var inner = UiScene.Rect(outer, 0, 0, 500, 500).GameObject.AddComponent<CanvasGroup>();
        var image = UiScene.Image(inner, 0, 0, 100, 100);
        image.Color = new Color(1, 0.5f, 0, 0.8f);
        outer.Alpha = 0.5f;
        inner.Alpha = 0.5f;

        // 0.8 × 0.5 × 0.5 = 0.2, and only the alpha is touched.
        Assert.Equal(new Color(1, 0.5f, 0, 0.2f), scene.Single(UiDrawKind.Image).Color);

        outer.Alpha = 0;
        Assert.Empty(scene.Draw());
    }
}
