/*
 * Checks how an orthographic camera maps between world units and window pixels at several window
 * sizes. Each test starts a host with a given window, puts the main camera at (3, -2) through
 * MakeCamera, and compares visible size, converted points or visibility. The vertical size is
 * fixed by the camera, while the width follows from the window's shape.
 */
using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The default camera shows 22.5 units of height. At 1080 pixels that is 48 pixels per unit, so
    /// a width of 1920 shows 40 units and 2520 shows 52.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 40, 22.5f)]
    [InlineData(1280, 720, 40, 22.5f)]
    // Other shapes keep the height and show more or less width: no bars.
    [InlineData(1024, 768, 30, 22.5f)]
    [InlineData(2520, 1080, 52.5f, 22.5f)]
    public void The_camera_fills_the_window_with_its_size_as_half_the_height(int width, int height, float visibleWidth, float visibleHeight)
    {
        using var host = TestHosts.Start(width: width, height: height);
        var camera = MakeCamera();

        Near.Equal(new(visibleWidth, visibleHeight), camera.VisibleSize);
        Assert.Equal(height / 22.5f, camera.PixelsPerUnit, 3);

        // The corners of the visible area land on the corners of the window.
        Near.Equal(new(0, 0), camera.WorldToScreen(new(3 - (visibleWidth / 2), -2 + 11.25f, 0)));
        // Screen y grows downwards while world y grows upwards, so the lower right corner of the
        // world area lands on (width, height).
        Near.Equal(new(width, height), camera.WorldToScreen(new(3 + (visibleWidth / 2), -2 - 11.25f, 0)));
    }

    [Fact]
    public void A_larger_size_shows_more_of_the_world()
    {
        using var host = TestHosts.Start(width: 1024, height: 768);
        var camera = MakeCamera();

        // The size is half the visible height: 15 gives 30 units, or 25.6 pixels per unit at 768
        // pixels, and 1024 pixels then show 40 units of width.
        camera.OrthographicSize = 15f;

        Near.Equal(new(40, 30), camera.VisibleSize);
        Near.Equal(new(0, 768), camera.WorldToScreen(new(3 - 20, -2 - 15, 0)));
        // The top edge is now at -2 + 15 = 13; with the default size it would be 9.25 and this
        // point would be out of view.
        Assert.True(camera.IsVisible(new(3, 12.9f, 0)));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void Screen_and_world_points_convert_back_and_forth(int width, int height)
    {
        using var host = TestHosts.Start(width: width, height: height);
        var camera = MakeCamera();

        foreach (var world in new Vector3[] { new(3, -2, 0), new(0, 0, 0), new(-15.5f, 7.25f, 0), new(22, -13, 0) })
        {
            Near.Equal(world, camera.ScreenToWorld(camera.WorldToScreen(world)));
        }

        // The camera's own x and y land on the window's centre.
        Near.Equal(new(width / 2f, height / 2f), camera.WorldToScreen(new(3, -2, 0)));
        Near.Equal(new(10, 20), camera.WorldToScreen(camera.ScreenToWorld(new(10, 20))));
    }

    /// <summary>
    /// The area spans x from -17 to 23 and y from -13.25 to 9.25. The first two rows sit exactly on
    /// corners, so the edges count as visible.
    /// </summary>
    [Theory]
    [InlineData(-17, 9.25f, true)]
    [InlineData(23, -13.25f, true)]
    [InlineData(23.1f, 0, false)]
    [InlineData(0, 9.3f, false)]
    public void The_visible_area_of_a_16_9_window_is_40_by_22_5_around_the_camera(float x, float y, bool visible)
    {
        using var host = TestHosts.Start();
        var camera = MakeCamera();

        Assert.Equal(visible, camera.IsVisible(new(x, y, 0)));
    }

    private static Camera MakeCamera()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new(3, -2, -10);
        // The conversions need no explicit registration: adding the component to a fresh host is
        // enough to make it Camera.Main.
        Assert.Same(camera, Camera.Main);
        return camera;
    }
}
