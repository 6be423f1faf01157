/*
 * Moves a keyboard focus through the UI with Tab, Shift+Tab and the arrows, and presses or adjusts
 * the focused control. KeyNavigator is a component on an object of its own; it finds the controls
 * by itself, so tests only create them and send keys. It stops only at controls the pointer could
 * reach, and drops its focus when the control is hidden. An optional ring is placed around the
 * focused control and switched off when there is none.
 */
using Ostrana.Engine.Input;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class KeyNavigatorTests
{
    [Fact]
    public void Tab_steps_in_reading_order_over_what_the_pointer_could_reach_and_Enter_clicks_the_focused_button()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        // Created before Left on purpose for the check: the expected stops follow position, rows
        // from top to bottom and then left to right, not the order of creation.
        var right = UiScene.Button(canvas, 600, 100, 200, 100, "Right");
        var left = UiScene.Button(canvas, 100, 100, 200, 100, "Left");
        var below = UiScene.Button(canvas, 100, 400, 200, 100, "Below");
        var disabled = UiScene.Button(canvas, 100, 700, 200, 100, "Disabled");
        disabled.Interactable = false;
        var navigator = new GameObject("Keys").AddComponent<KeyNavigator>();
        var clicks = new List<string>();
        foreach (var button in new[] { left, right, below })
        {
            button.OnClick += () => clicks.Add(button.GameObject.Name);
        }

        var stops = new List<string>();
        // Four presses over three reachable buttons, so the last one shows the wrap back to the
        // first. The disabled button is skipped.
        for (var i = 0; i < 4; i++)
        {
            scene.Host.PressKey(Key.Tab);
            stops.Add(navigator.Focused!.GameObject.Name);
        }

        Assert.Equal(["Left", "Right", "Below", "Left"], stops);
        Assert.True(left.IsKeyFocused);
        Assert.Equal(left.FocusedColor, left.TargetGraphic!.Tint);
        Assert.False(right.IsKeyFocused);
        Assert.Equal(right.NormalColor, right.TargetGraphic!.Tint);

        // Focus is on Left, the first stop, so stepping back wraps round to Below, which Enter
        // then clicks.
        scene.Host.PressKey(Key.Tab, Key.Shift);
        scene.Host.PressKey(Key.Enter);
        Assert.Equal(["Below"], clicks);
    }

    // At 960 x 540 the canvas is at half scale: a 10-pixel reference margin is 5 screen pixels.
    [Fact]
    public void The_ring_frames_the_focused_control_at_the_canvas_scale_and_hides_with_the_focus()
    {
        using var scene = new UiScene(960, 540);
        var button = UiScene.Button(UiScene.Canvas(), 600, 100, 200, 100, "Button");
        // On a canvas of its own with a high sorting order, so it is drawn above the button it
        // frames. The size given here does not matter, as the navigator resizes it.
        var ring = UiScene.Rect(UiScene.Canvas(sortingOrder: 9), 0, 0, 40, 40, "Ring");
        var navigator = new GameObject("Keys").AddComponent<KeyNavigator>();
        navigator.Ring = ring;
        scene.Host.Step();
        // Nothing has the focus after the first step, so the navigator must already have hidden
        // the ring.
        Assert.False(ring.GameObject.ActiveSelf);

        scene.Host.PressKey(Key.Tab);
        var framed = button.RectTransform!.GetScreenRect();
        var frame = ring.GetScreenRect();
        Assert.True(ring.GameObject.ActiveSelf);
        // Five pixels on each side move the corner by 5 and add 10 to the width and the height.
        Assert.Equal((framed.X - 5, framed.Y - 5, framed.Width + 10, framed.Height + 10), (frame.X, frame.Y, frame.Width, frame.Height));

        button.GameObject.SetActive(false);
        scene.Host.Step();
        Assert.False(ring.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pop_up_over_the_buttons_keeps_the_focus_inside_it_and_a_hidden_focus_is_dropped()
    {
        using var scene = new UiScene();
        var under = UiScene.Button(UiScene.Canvas(), 100, 100, 400, 300, "Under");
        var popUp = UiScene.Canvas(sortingOrder: 5);
        // Covers the whole reference screen and stops the pointer, which puts Under out of reach
        // for the keys as well.
        UiScene.Image(popUp, 0, 0, 1920, 1080, "Backdrop").RaycastTarget = true;
        var inside = UiScene.Button(popUp, 800, 500, 200, 100, "Inside");
        var navigator = new GameObject("Keys").AddComponent<KeyNavigator>();

        scene.Host.PressKey(Key.Tab);
        // The second Tab has only one control to go to, so the focus must stay on Inside and not
        // slip to the button beneath.
        scene.Host.PressKey(Key.Tab);
        Assert.Same(inside, navigator.Focused);

        popUp.GameObject.SetActive(false);
        scene.Host.Step();
        Assert.Null(navigator.Focused);
        Assert.False(inside.IsKeyFocused);
        // With the backdrop gone, Under can be reached again and becomes the first stop.
        scene.Host.PressKey(Key.Tab);
        Assert.Same(under, navigator.Focused);
    }

    [Fact]
    public void Enter_with_nothing_focused_presses_a_lone_button_and_the_arrows_step_a_focused_slider()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var ok = UiScene.Button(canvas, 100, 100, 200, 100, "Ok");
        var clicks = 0;
        ok.OnClick += () => clicks++;
        new GameObject("Keys").AddComponent<KeyNavigator>();

        // There is a single button at this point, so Enter can press it without a Tab first. The
        // slider is added only afterwards.
        scene.Host.PressKey(Key.Enter);

        Assert.Equal(1, clicks);
        var slider = UiScene.Image(canvas, 100, 400, 600, 40, "Track").GameObject.AddComponent<Slider>();
        // Must take raycasts, because the navigator passes over controls that the pointer could
        // not reach.
        slider.TargetGraphic!.RaycastTarget = true;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        scene.Host.PressKey(Key.Down);
        scene.Host.PressKey(Key.Down);
        // The slider has the focus by now, so each Right raises its whole-number value by one,
        // from 0 to 2.
        scene.Host.PressKey(Key.Right);
        scene.Host.PressKey(Key.Right);
        Assert.Equal(2, slider.Value);
    }
}
