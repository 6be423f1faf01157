/*
 * Checks the mapping from world units to window pixels, for single points and for whole object
 * matrices. The constructor starts an empty scene and puts a camera at (20, 9.75), and each test
 * takes a new ViewTransform from it. The transform must agree with the camera's own WorldToScreen,
 * and Map must give an object's origin and its two local axes in pixels.
 */
using System.Numerics;
using Ostrana.Desktop.Rendering;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Tests.Rendering;

public sealed class ViewTransformTests : IDisposable
{
    /// <summary>
    /// The camera shows 22.5 units of height, so at 720 pixels a unit is 32 pixels.
    /// </summary>
    private const float PPU_720 = 720f / 22.5f;
    private readonly HeadlessHost _host = new(new EngineOptions { Scenes = [_ => { }], ScreenWidth = 1280, ScreenHeight = 720 });
    private readonly Camera _camera;

    public ViewTransformTests()
    {
        // The one scene builds nothing; the camera is added by hand below.
        _host.Start(0);
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(20, 9.75f, -10);
        _camera = camera.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1280, 720, 20f, 9.75f, 640f, 360f)]
    [InlineData(1280, 720, 0f, 21f, 0f, 0f)]
    [InlineData(1280, 720, 40f, -1.5f, 1280f, 720f)]
    // Other shapes keep the camera's height across the window's and centre it: no bars.
    [InlineData(1000, 1000, 20f, 9.75f, 500f, 500f)]
    [InlineData(1000, 1000, 8.75f, 21f, 0f, 0f)]
    [InlineData(2000, 720, -11.25f, 21f, 0f, 0f)]
    public void World_points_land_in_the_window(int width, int height, float x, float y, float sx, float sy)
    {
        // Comes before From, so that the transform is taken at the new size. At 1000×1000 a unit
        // is 44.4 pixels and the view reaches 11.25 units each way, which puts the left edge at 20
        // - 11.25 = 8.75.
        _host.Engine.Screen.Resize(width, height);

        var screen = ViewTransform.From(_camera).WorldToScreen(x, y);

        AssertNear(new Vector2(sx, sy), screen);
        // Holds the renderer's mapping to the engine's, so what is drawn and what the camera
        // reports stay in the same place.
        AssertNear(_camera.WorldToScreen(new Vector3(x, y, 0)), screen);
    }

    /// <summary>
    /// Scale, Euler angles in degrees, then the pixel vectors that local x and local y must become.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector2, Vector2> Poses => new()
    {
        // Scale only: x right, world y up is screen y down.
        { new Vector3(2, 3, 1), Vector3.Zero, new Vector2(2 * PPU_720, 0), new Vector2(0, -3 * PPU_720) },
        // A card turned 60 degrees about y is half as wide and as tall as before.
        { Vector3.One, new Vector3(0, 60, 0), new Vector2(0.5f * PPU_720, 0), new Vector2(0, -PPU_720) },
        // Past 90 degrees it shows mirrored.
        { Vector3.One, new Vector3(0, 180, 0), new Vector2(-PPU_720, 0), new Vector2(0, -PPU_720) },
        // A quarter turn about z, counter-clockwise in the world: local x points up the screen.
        { Vector3.One, new Vector3(0, 0, 90), new Vector2(0, -PPU_720), new Vector2(-PPU_720, 0) },
        { new Vector3(-1, 1, 1), Vector3.Zero, new Vector2(-PPU_720, 0), new Vector2(0, -PPU_720) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void An_objects_local_axes_follow_its_world_matrix(Vector3 scale, Vector3 euler, Vector2 axisX, Vector2 axisY)
    {
        var card = new GameObject("Card");
        card.Transform.Position = new Vector3(20, 1.2f, 0);
        card.Transform.LocalScale = scale;
        card.Transform.LocalEulerAngles = euler;

        var at = ViewTransform.From(_camera).Map(card.Transform.LocalToWorld);

        // The card is 9.75 - 1.2 = 8.55 units below the camera's centre, so 273.6 pixels below the
        // middle of the window. Scale and turn must not move this point.
        AssertNear(new Vector2(640, 360 + (8.55f * PPU_720)), at.Origin);
        AssertNear(axisX, at.AxisX);
        AssertNear(axisY, at.AxisY);
    }

    [Fact]
    public void A_child_is_mapped_through_its_parents()
    {
        var hand = new GameObject("Hand");
        hand.Transform.Position = new Vector3(20, 9.75f, 0);
        hand.Transform.LocalScale = new Vector3(2, 2, 1);
        var icon = new GameObject("Icon", hand.Transform);
        // The parent's scale of 2 doubles this offset, putting the icon at (22, 11.75) in the
        // world.
        icon.Transform.LocalPosition = new Vector3(1, 1, 0);

        var at = ViewTransform.From(_camera).Map(icon.Transform.LocalToWorld);

        // Two units right and up are 64 pixels each way, giving (704, 296).
        AssertNear(new Vector2(640 + (2 * PPU_720), 360 - (2 * PPU_720)), at.Origin);
        // Half a local unit is one world unit after the parent's scale, so the point is three
        // units from the centre: (736, 264).
        AssertNear(new Vector2(640 + (3 * PPU_720), 360 - (3 * PPU_720)), at.Apply(0.5f, 0.5f));
        Assert.Equal(2 * PPU_720, at.ScaleY, 3);
    }

    /// <summary>
    /// Allows a thousandth of a pixel, measured as a distance over both coordinates.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
