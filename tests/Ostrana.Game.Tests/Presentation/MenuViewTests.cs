/*
 * Checks two moving parts of the menu's look: the background that is scaled to cover the window,
 * and the light that keeps turning. The first test boots the real menu at several window shapes
 * and resizes it; the second runs a light alone on a small host.
 */
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Scenes;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public sealed class MenuViewTests
{
    /// <summary>
    /// The factor is the ratio between the window's shape and 16:9, whichever way round is above 1:
    /// 4:3 gives (16/9) / (4/3) = 4/3, and 2:1 gives 2 / (16/9) = 9/8.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 4f / 3f)]
    [InlineData(2160, 1080, 9f / 8f)]
    [InlineData(1920, 1080, 1f)]
    public void The_menu_background_covers_the_window_at_any_shape_and_again_after_a_resize(int width, int height, float factor)
    {
        using var game = GameTestHost.Create(width: width, height: height).Boot();
        game.Host.RunUntil(() => game.Engine.Scenes.ActiveScene.BuildIndex == GameBoot.MAIN_MENU_SCENE);
        game.Host.Step();
        var background = game.Engine.World.Find("Background")!.GetComponent<RectTransform>()!;

        Assert.Equal(factor, background.Transform.LocalScale.X, 4);
        AssertCovers(background, width, height);

        // The window turned the other way round its 16:9 shape: the factor is worked out afresh.
        game.Engine.Screen.Resize(height * 2, height);
        Assert.Equal(9f / 8f, background.Transform.LocalScale.X, 4);
        AssertCovers(background, height * 2, height);
    }

    [Fact]
    public void The_menu_light_turns_at_its_speed_and_keeps_the_frames_coming()
    {
        MenuLightHelper? light = null;
        using var host = new HeadlessHost(new EngineOptions { Scenes = [_ => light = new GameObject("Light").AddComponent<MenuLightHelper>()], Seed = 1 });
        host.Start(0);
        // Set after the start, because the light is created when the scene is built. At 60 frames
        // a second, 59 frames turn it by -90 * 59 / 60 = -88.5 degrees.
        light!.Direction = -90f;

        host.AdvanceSeconds(1f);

        // The first frame only starts it: 59 frames of turning.
        Assert.InRange(light.Transform.LocalEulerAngles.Z, -90.1f, -88.4f);
        // The next frame is due right now, which is how a continuous animation keeps the host from
        // idling.
        Assert.Equal(host.Engine.Clock.Time, host.Engine.NextDueTime());
    }

    private static void AssertCovers(RectTransform background, int width, int height)
    {
        var rect = background.GetScreenRect();
        Assert.True(rect.X <= 0.01f && rect.Y <= 0.01f && rect.Right >= width - 0.01f && rect.Bottom >= height - 0.01f, $"{rect} leaves part of {width}x{height} bare");
    }
}
