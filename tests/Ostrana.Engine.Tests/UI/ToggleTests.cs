/*
 * Checks that a tap flips a Toggle, shows or hides its checkmark and reports each change once, and
 * that a toggle that is not interactable ignores the tap.
 */
using System.Numerics;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_toggle_shows_the_checkmark_and_reports_the_state()
    {
        using var scene = new UiScene();
        var toggle = UiScene.Image(UiScene.Canvas(), 100, 100, 80, 80, "Toggle").GameObject.AddComponent<Toggle>();
        var check = UiScene.Image(toggle, 10, 10, 60, 60, "Check");
        // The check covers the tapped point (140, 140), so it is taken out of ray casts and the
        // toggle's own image is hit.
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        var states = new List<bool>();
        toggle.OnValueChanged += states.Add;

        Assert.False(check.Enabled);
        scene.Tap(new Vector2(140, 140));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        scene.Tap(new Vector2(140, 140));
        // Turns the toggle on silently; the assignment after it changes nothing, so neither adds a
        // state.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;

        Assert.Equal([true, false], states);
        // The toggle's image and the check, which is visible again after the silent change.
        Assert.Equal(2, scene.Draw().Count);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_stays_as_it_is()
    {
        using var scene = new UiScene();
        var toggle = UiScene.Image(UiScene.Canvas(), 100, 100, 80, 80).GameObject.AddComponent<Toggle>();
        toggle.Interactable = false;

        scene.Tap(new Vector2(140, 140));

        Assert.False(toggle.IsOn);
    }
}
