/*
 * Checks which object UiEvents reports under a point while the user interface changes and the
 * pointer stays still. Each test builds a headless UiScene, proves the starting state, makes one
 * kind of change and asks again. ObjectUnderPointer and a button's IsHovered are read after the
 * host has stepped, so those tests step between the change and the assertion. UiEvents.Raycast is
 * also asked directly, in places with no step since the change, so it has to notice stale layout
 * by itself.
 */
using System.Numerics;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class PointerHitTests
{
    /// <summary>
    /// The centre of the square from 200 to 300 on both axes, where most of these tests put their
    /// graphic.
    /// </summary>
    private static readonly Vector2 _pointer = new(250, 250);

    [Theory]
    [InlineData("a graphic appears")]
    [InlineData("a graphic is moved")]
    [InlineData("a graphic is tweened")]
    [InlineData("a graphic is re-parented")]
    [InlineData("the screen is resized")]
    public void A_still_pointer_sees_what_comes_under_it(string change)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        // Covers x 1000 to 1100, well clear of the pointer, so the null check below proves that a
        // later hit comes from the change alone.
        var away = UiScene.Image(canvas, 1000, 100, 100, 100, "Away");
        scene.Host.PointerMove(_pointer);
        scene.Host.Step(2);
        Assert.Null(UiEvents.ObjectUnderPointer);

        switch (change)
        {
            case "a graphic appears":
                // Reassigned because the shared assertion at the end compares against whichever
                // image should now be hit.
                away = UiScene.Image(canvas, 200, 200, 100, 100, "Arrived");
                break;
            case "a graphic is moved":
                away.RectTransform.AnchoredPosition = new Vector2(200, 200);
                break;
            case "a graphic is tweened":
                // The 0.1 s tween needs about 6 frames of 1/60 s, which the 10 steps after the
                // switch cover.
                away.Transform.TweenLocalMove(new Vector3(200, 200, 0), 0.1f);
                break;
            case "a graphic is re-parented":
                var under = UiScene.Rect(canvas, 200, 200, 100, 100, "Under");
                // With worldPositionStays false the image keeps its local offset of (1000, 100)
                // under the new parent, so the offset must then be zeroed to land it at (200,
                // 200).
                away.Transform.SetParent(under.Transform, worldPositionStays: false);
                away.RectTransform.AnchoredPosition = Vector2.Zero;
                break;
            case "the screen is resized":
                // The canvas shrinks with the screen, so the far image slides under the pointer.
                away.RectTransform.AnchoredPosition = new Vector2(500, 500);
                // At full size the image covers 500 to 600, so the pointer at 250 must still miss
                // it before the resize.
                scene.Host.Step(2);
                Assert.Null(UiEvents.ObjectUnderPointer);
                // The scale drops to 0.5 and the image covers 250 to 300. The pointer sits exactly
                // on its top-left corner, so this case also relies on that corner counting as
                // inside.
                scene.Host.Engine.Screen.Resize(960, 540);
                break;
        }

        scene.Host.Step(10);
        Assert.Same(away.GameObject, UiEvents.ObjectUnderPointer);
    }

    [Fact]
    public void A_ray_cast_asked_again_at_a_point_sees_what_changed_there_since_without_a_frame()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        scene.Host.PointerMove(_pointer);
        scene.Host.Step(2);
        Assert.Null(UiEvents.Raycast(_pointer));

        // No step follows from here on: each ray cast must see the change made just before it,
        // whether creation, a move away, a move back or deactivation.
        var arrived = UiScene.Image(canvas, 200, 200, 100, 100, "Arrived");
        Assert.Same(arrived.GameObject, UiEvents.Raycast(_pointer));
        arrived.RectTransform.AnchoredPosition = new Vector2(1000, 1000);
        Assert.Null(UiEvents.Raycast(_pointer));
        arrived.RectTransform.AnchoredPosition = new Vector2(200, 200);
        Assert.Same(arrived.GameObject, UiEvents.Raycast(_pointer));
        arrived.GameObject.SetActive(false);
        Assert.Null(UiEvents.Raycast(_pointer));
    }

    [Theory]
    [InlineData("made a target")]
    [InlineData("enabled")]
    [InlineData("moved under a plain subtree")]
    [InlineData("built under a plain subtree")]
    public void A_ray_cast_at_many_points_sees_a_target_that_a_plain_subtree_gains(string how)
    {
        // Built inside the scene's construction, as the game builds it: the label wakes as no target.
        Canvas canvas = null!;
        Image label = null!, other = null!, other2 = null!;
        // The callback fills the captured variables while the scene is being constructed, so they
        // are set by the time the first step runs.
        using var scene = new UiScene(build: () =>
        {
            canvas = UiScene.Canvas();
            var plain = UiScene.Rect(canvas, 0, 0, 1920, 1080, "Plain");
            // Two plain rectangles lie above the label, so a target gained at the bottom has to be
            // noticed through several levels that held none.
            label = UiScene.Image(UiScene.Rect(plain, 0, 0, 1920, 1080, "Deeper"), 100, 100, 50, 50, "Label");
            label.RaycastTarget = false;
            other = UiScene.Image(canvas, 600, 600, 50, 50, "Other");
            other2 = UiScene.Image(canvas, 700, 700, 50, 50, "Other 2");
        });
        scene.Host.Step(2);
        Assert.Null(UiEvents.Raycast(new(120, 120)));
        // Shows that ray casts work elsewhere on the same canvas, so the null at (120, 120) means
        // that nothing there is a target.
        Assert.Same(other.GameObject, UiEvents.Raycast(new(620, 620)));

        Image target;
        switch (how)
        {
            case "made a target":
                target = label;
                label.RaycastTarget = true;
                break;
            case "enabled":
                target = UiScene.Image(canvas, 100, 100, 50, 50, "Late");
                // Enabling must be the last change, so the image is first disabled, left to
                // settle, and moved under the label. It covers 100 to 150 before and after the
                // move, and both null checks show that being disabled is what hides it.
                target.Enabled = false;
                scene.Host.Step(2);
                Assert.Null(UiEvents.Raycast(new(120, 120)));
                target.Transform.SetParent(label.Transform, worldPositionStays: false);
                target.RectTransform.AnchoredPosition = Vector2.Zero;
                Assert.Null(UiEvents.Raycast(new(120, 120)));
                target.Enabled = true;
                break;
            case "moved under a plain subtree":
                target = other2;
                other2.Transform.SetParent(label.Transform, worldPositionStays: false);
                // The label starts at (100, 100), so a zero offset brings the image from (700,
                // 700) to exactly the label's place.
                other2.RectTransform.AnchoredPosition = Vector2.Zero;
                break;
            default:
                // The label itself is still no target here, so a hit at (120, 120) can only be the
                // new child.
                target = UiScene.Image(label, 0, 0, 50, 50, "New");
                scene.Host.Step(2);
                break;
        }

        // Several points with nothing changed in between: the later ones are answered from one layout.
        Assert.Same(other.GameObject, UiEvents.Raycast(new(620, 620)));
        // The target covers 100 to 150 on both axes in each case: (120, 120) and (101, 149) fall
        // inside it, while (160, 160) falls just outside.
        Assert.Same(target.GameObject, UiEvents.Raycast(new(120, 120)));
        Assert.Null(UiEvents.Raycast(new(160, 160)));
        Assert.Same(target.GameObject, UiEvents.Raycast(new(101, 149)));
    }

    [Fact]
    public void A_still_pointer_sees_a_canvas_built_hidden_when_it_is_shown()
    {
        // Built inside the scene's construction, the hidden canvas's rectangles have not woken when it is shown.
        GameObject? panel = null;
        using var scene = new UiScene(build: () =>
        {
            var canvas = UiScene.Canvas();
            panel = UiScene.Image(canvas, 200, 200, 100, 100, "Hidden").GameObject;
            canvas.GameObject.SetActive(false);
        });
        scene.Host.PointerMove(_pointer);
        scene.Host.Step(2);
        Assert.Null(UiEvents.ObjectUnderPointer);

        // The panel's parent is the canvas object, the one that was deactivated; the panel's own
        // active flag was never touched.
        panel!.Transform.Parent!.GameObject.SetActive(true);
        scene.Host.Step(2);
        Assert.Same(panel, UiEvents.ObjectUnderPointer);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("disabled")]
    [InlineData("no longer a target")]
    [InlineData("let through by its group")]
    [InlineData("destroyed")]
    [InlineData("covered")]
    public void A_still_pointer_sees_the_button_under_it_go(string how)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, 200, 200, 100, 100);
        var image = button.GetComponent<Image>()!;
        scene.Host.PointerMove(_pointer);
        scene.Host.Step(2);
        Assert.Same(button.GameObject, UiEvents.ObjectUnderPointer);
        // Hover is checked along with the hit because both must be dropped later although no
        // pointer movement is sent.
        Assert.True(button.IsHovered);

        switch (how)
        {
            case "deactivated":
                button.GameObject.SetActive(false);
                break;
            case "disabled":
                image.Enabled = false;
                break;
            case "no longer a target":
                image.RaycastTarget = false;
                break;
            case "let through by its group":
                button.GameObject.AddComponent<CanvasGroup>();
                // The group is in place for two frames first, so what is tested is flipping
                // BlocksRaycasts on an existing group, not adding one.
                scene.Host.Step(2);
                button.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
                break;
            case "destroyed":
                GameObject.Destroy(button.GameObject);
                break;
            case "covered":
                // A second canvas with a higher sorting order lies over the button, which itself
                // stays active and unchanged.
                UiScene.Image(UiScene.Canvas(sortingOrder: 1), 0, 0, 1920, 1080, "Cover");
                break;
        }

        scene.Host.Step(2);
        // Compares with NotSame rather than Null because in the covered case the cover image is
        // now under the pointer.
        Assert.NotSame(button.GameObject, UiEvents.ObjectUnderPointer);
        Assert.False(button.IsHovered);
    }
}
