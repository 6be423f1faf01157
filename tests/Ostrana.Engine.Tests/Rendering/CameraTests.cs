using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    public void The_designed_area_fills_the_window_or_sits_between_bars(int width, int height, float x, float y, float w, float h)
    {
        using var host = TestHosts.Start(width: width, height: height);
        var camera = MakeCamera();

        var viewport = camera.Viewport;

        Assert.Equal(new Vector4(x, y, w, h), viewport with { W = MathF.Round(viewport.W, 2) });
        Assert.Equal(h / 22.5f, camera.PixelsPerUnit, 3);

        // The corners of the designed area land on the corners of the viewport.
        Near.Equal(new(x, y), camera.WorldToScreen(new(3 - 20, -2 + 11.25f, 0)));
        Near.Equal(new(x + w, y + h), camera.WorldToScreen(new(3 + 20, -2 - 11.25f, 0)));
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

        Near.Equal(new(width / 2f, height / 2f), camera.WorldToScreen(new(3, -2, 0)));
        Near.Equal(new(10, 20), camera.WorldToScreen(camera.ScreenToWorld(new(10, 20))));
    }

    [Theory]
    [InlineData(-17, 9.25f, true)]
    [InlineData(23, -13.25f, true)]
    [InlineData(23.1f, 0, false)]
    [InlineData(0, 9.3f, false)]
    public void The_visible_area_is_the_designed_area_around_the_camera(float x, float y, bool visible)
    {
        using var host = TestHosts.Start();
        var camera = MakeCamera();

        Assert.Equal(visible, camera.IsVisible(new(x, y, 0)));
    }

    private static Camera MakeCamera()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new(3, -2, -10);
        Assert.Same(camera, Camera.Main);
        return camera;
    }
}
