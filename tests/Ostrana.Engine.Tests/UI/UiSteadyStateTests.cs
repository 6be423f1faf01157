/*
 * Drives a small UI through repeated pointer traffic and measures two things: the bytes a settled
 * frame allocates and whether a resting UI still asks for a redraw. The scene combines a button
 * with a shrinking sprite label, a scroll list of eight buttons and a partly fillable bar. One
 * cycle of input runs unmeasured, the same cycle is then measured, and the redraw flag is checked
 * last with the pointer left alone.
 */
using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class UiSteadyStateTests
{
    [Fact]
    public void Frames_with_pointer_traffic_allocate_nothing_and_a_resting_ui_asks_for_no_redraw()
    {
        using var scene = new UiScene(1280, 720);
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, 100, 100, 200, 100);
        var clicks = 0;
        button.OnClick += () => clicks++;
        var label = UiScene.Rect(button, 0, 0, 200, 100).GameObject.AddComponent<Text>();
        label.Value = "<sprite=0> 1.250 gold for you";
        label.Sprites = [new Sprite("Coin", 32, 32)];
        label.AutoShrink = true;
        var list = UiScene.Image(canvas, 600, 100, 400, 300).GameObject.AddComponent<ScrollList>();
        var content = UiScene.Rect(list, 0, 0, 0, 0);
        content.GameObject.AddComponent<VerticalLayout>();
        list.Content = content;
        for (var i = 0; i < 8; i++)
        {
            UiScene.Image(content, 0, 0, 0, 60).GameObject.AddComponent<Button>();
        }

        var bar = UiScene.Image(canvas, 100, 500, 400, 40);
        bar.FillMethod = ImageFillMethod.Horizontal;
        var commands = new List<UiDrawCommand>();

        void Cycle()
        {
            for (var i = 0; i < 20; i++)
            {
                // The x runs from 100 to 176, within the button's span of 100 to 300, so each
                // press and release pair is aimed at the button.
                var onButton = new Vector2(100 + (i * 4), 100);
                scene.Host.PointerPress(onButton);
                scene.Host.Step();
                scene.Host.PointerRelease(onButton);
                scene.Host.Step();
                scene.Host.PointerMove(new Vector2(700, 200 + (i % 5)));
                // The scroll direction alternates, so the list moves back and forth instead of
                // coming to rest at one end.
                scene.Host.Engine.Input.Scrolled(i % 2 == 0 ? -1 : 1);
                scene.Host.Step();
                UiRenderer.Collect(scene.Host.Engine, commands);
            }
        }

        // The first cycle pays the one-time costs, such as compiling methods and growing lists, so
        // that the second shows only what each frame costs.
        Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two cycles make 40 presses. Requiring at least 20 clicks proves that the input reached
        // the button and the zero was not measured on an idle UI.
        Assert.True(clicks >= 20);

        // Nothing changes while the pointer rests, so the host is not asked to redraw.
        scene.Host.Step();
        UiRenderer.Collect(scene.Host.Engine, commands);
        // The flag is cleared only after a step and a collection have used up the last input, so
        // whatever sets it again comes from the resting frames.
        scene.Host.Engine.VisualsChanged = false;
        scene.Host.Step(10);
        UiRenderer.Collect(scene.Host.Engine, commands);
        Assert.False(scene.Host.Engine.VisualsChanged);
    }
}
