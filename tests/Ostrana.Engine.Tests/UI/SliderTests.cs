/*
 * Checks how a Slider turns a pointer position into a value: a linear map along the track, then
 * rounding for whole numbers and clamping to the range. The tests press and drag at points given
 * by At and read the value, the fill and the reported changes.
 */
using System.Numerics;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class SliderTests
{
    // The track runs from x = 100 to x = 500 on screen.
    private static Vector2 At(float fraction) => new(100 + (400 * fraction), 120);

    private static Slider MakeSlider(float min, float max, bool wholeNumbers)
    {
        var canvas = UiScene.Canvas();
        var slider = UiScene.Image(canvas, 100, 100, 400, 40, "Slider").GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        var fill = UiScene.Rect(slider, 0, 0, 0, 0, "Fill");
        fill.Stretch();
        // The slider drives this rectangle's right anchor, so it starts stretched over the whole
        // track.
        slider.FillRect = fill;
        return slider;
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value_snapped_and_clamped()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(0, 10, wholeNumbers: true);
        var values = new List<float>();
        slider.OnValueChanged += values.Add;

        scene.Host.PointerPress(At(0.26f));
        scene.Host.Step();
        // 0.26 of 10 is 2.6, which rounds to 3.
        Assert.Equal(3, slider.Value);

        scene.Host.PointerMove(At(0.74f));
        scene.Host.Step();
        Assert.Equal(7, slider.Value);
        // The fill follows the snapped value of 7, not the pointer's 0.74.
        Assert.Equal(0.7f, slider.FillRect!.AnchorMax.X, 4);

        // Past the end, and outside the slider altogether: the drag keeps going and clamps.
        scene.Host.PointerMove(new Vector2(900, 600));
        scene.Host.Step();
        scene.Host.PointerRelease(new Vector2(900, 600));
        scene.Host.Step();

        // One report per changed value; the release at the same point adds none.
        Assert.Equal([3f, 7f, 10f], values);
    }

    [Fact]
    public void Fractional_sliders_keep_the_exact_place_and_clamp_below_the_minimum()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(1000, 5000, wholeNumbers: false);

        // Ends at x 20, left of the track's start at 100, so the value clamps to the minimum.
        scene.Drag(At(0.25f), new Vector2(20, 120));

        Assert.Equal(1000, slider.Value);
        scene.Tap(At(0.25f));
        // 1000 + 0.25 x 4000 = 2000, with no snapping.
        Assert.Equal(2000, slider.Value, 1);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(0, 10, wholeNumbers: true);
        slider.Interactable = false;

        // On an interactable slider this drag would pass through 5 and 9.
        scene.Drag(At(0.5f), At(0.9f));

        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_reclamps_the_value_and_reports_it()
    {
        using var scene = new UiScene();
        var slider = MakeSlider(0, 20000, wholeNumbers: true);
        // Set before the handler is attached, so the list holds only the report caused by
        // narrowing the range.
        slider.Value = 15000;
        var values = new List<float>();
        slider.OnValueChanged += values.Add;

        slider.MaxValue = 12345;

        Assert.Equal([12345f], values);
    }
}
