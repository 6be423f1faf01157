/*
 * Checks that sorting order decides both how canvases are drawn, lowest first, and which one gets
 * the pointer, highest first. Sprites carry names so that Names can turn the draw commands into a
 * readable order. One test builds its UI inside the scene's build callback, to show that elements
 * made before the scene wakes still draw and react.
 */
using System.Numerics;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void Canvases_draw_in_sorting_order_and_a_tree_parent_first_then_siblings_in_order()
    {
        using var scene = new UiScene();
        var top = UiScene.Canvas(5);
        var bottom = UiScene.Canvas(1);
        UiScene.Image(top, 0, 0, 10, 10, "top").Sprite = UiScene.Sprite("top", 1, 1);
        var parent = UiScene.Image(bottom, 0, 0, 10, 10, "parent");
        parent.Sprite = UiScene.Sprite("parent", 1, 1);
        UiScene.Image(parent, 0, 0, 10, 10).Sprite = UiScene.Sprite("child", 1, 1);
        UiScene.Image(bottom, 0, 0, 10, 10).Sprite = UiScene.Sprite("sibling", 1, 1);

        Assert.Equal(["parent", "child", "sibling", "top"], Names(scene.Draw()));

        // Lifts this canvas from 1 to 9, above the other's 5, so its whole tree must move behind
        // "top" in the list while keeping its inner order.
        bottom.SortingOrder = 9;
        Assert.Equal(["top", "parent", "child", "sibling"], Names(scene.Draw()));

        bottom.GameObject.SetActive(false);
        Assert.Equal(["top"], Names(scene.Draw()));
    }

    [Fact]
    public void The_pointer_reaches_the_later_canvas_first()
    {
        using var scene = new UiScene();
        var low = UiScene.Button(UiScene.Canvas(0), 100, 100, 200, 100);
        var high = UiScene.Button(UiScene.Canvas(1), 100, 100, 200, 100);
        var clicks = new List<string>();
        low.OnClick += () => clicks.Add("low");
        high.OnClick += () => clicks.Add("high");

        scene.Tap(new Vector2(150, 150));
        // Both buttons have the same rectangle, so with the upper one gone the same point must
        // reach the lower one.
        high.GameObject.SetActive(false);
        scene.Tap(new Vector2(150, 150));

        Assert.Equal(["high", "low"], clicks);
    }

    [Fact]
    public void Ui_built_by_a_scene_builder_works_once_the_scene_has_woken()
    {
        Button? button = null;
        Slider? slider = null;
        using var scene = new UiScene(build: () =>
        {
            var canvas = UiScene.Canvas(3);
            button = UiScene.Button(canvas, 100, 100, 200, 100);
            slider = UiScene.Image(canvas, 100, 400, 400, 40).GameObject.AddComponent<Slider>();
            slider.MaxValue = 100;
        });
        var clicks = 0;
        button!.OnClick += () => clicks++;

        scene.Tap(new Vector2(150, 150));
        scene.Tap(new Vector2(400, 420));

        Assert.Equal(1, clicks);
        // The track starts at x 100 and is 400 wide, so a tap at 400 is 0.75 of the way, or 75 out
        // of 100.
        Assert.Equal(75, slider!.Value, 2);
        Assert.Equal(2, scene.Draw().Count);
    }

    private static List<string> Names(List<UiDrawCommand> commands)
    {
        var names = new List<string>();
        foreach (var command in commands)
        {
            names.Add(command.Sprite?.Name ?? "?");
        }

        return names;
    }
}
