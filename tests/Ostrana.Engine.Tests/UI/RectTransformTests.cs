using System.Numerics;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class RectTransformTests
{
    public static TheoryData<int, int, string> Cases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720), (1280, 1024) })
        {
            foreach (var layout in _layouts.Keys)
            {
                data.Add(w, h, layout);
            }
        }

        return data;
    }

    // Each builds its target under the canvas and gives the rectangle it must have in reference pixels.
    private static readonly Dictionary<string, Func<Canvas, (RectTransform Target, UiRect Expected)>> _layouts = new()
    {
        ["top-left anchor"] = canvas => (UiScene.Rect(canvas, 100, 50, 200, 100), new UiRect(100, 50, 200, 100)),
        ["bottom-right anchor and pivot"] = canvas =>
        {
            var r = UiScene.Rect(canvas, 0, 0, 0, 0);
            r.Place(Vector2.One, new Vector2(300, 200), new Vector2(-10, -20));
            return (r, new UiRect(1610, 860, 300, 200));
        },
        ["centre pivot with offset"] = canvas =>
        {
            var r = UiScene.Rect(canvas, 0, 0, 0, 0);
            r.Place(new Vector2(0.5f), new Vector2(400, 300), new Vector2(50, -100));
            return (r, new UiRect(810, 290, 400, 300));
        },
        ["stretch with offsets"] = canvas =>
        {
            var r = UiScene.Rect(canvas, 0, 0, 0, 0);
            r.Stretch();
            r.OffsetMin = new Vector2(10, 20);
            r.OffsetMax = new Vector2(-30, -40);
            return (r, new UiRect(10, 20, 1880, 1020));
        },
        ["top band stretched across a parent"] = canvas =>
        {
            var parent = UiScene.Rect(canvas, 100, 100, 1000, 500);
            var r = UiScene.Rect(parent, 0, 0, 0, 0);
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(1, 0);
            r.Pivot = new Vector2(0.5f, 0);
            r.SizeDelta = new Vector2(-40, 80);
            r.AnchoredPosition = new Vector2(0, 10);
            return (r, new UiRect(120, 110, 960, 80));
        },
        ["child of a parent scaled about its centre"] = canvas =>
        {
            var parent = UiScene.Rect(canvas, 0, 0, 0, 0);
            parent.Place(new Vector2(0.5f), new Vector2(800, 600), Vector2.Zero);
            parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            return (UiScene.Rect(parent, 0, 0, 100, 100), new UiRect(760, 390, 50, 50));
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_land_on_the_letterboxed_canvas_at_any_window_size(int width, int height, string layout)
    {
        using var scene = new UiScene(width, height);
        var canvas = UiScene.Canvas();
        var (target, expected) = _layouts[layout](canvas);
        target.GameObject.AddComponent<Image>();

        // The canvas is the largest 16:9 area centred in the window, scaled from 1080 reference rows.
        var scale = Math.Min(width / 1920f, height / 1080f);
        var origin = new Vector2((width - (1920 * scale)) / 2, (height - (1080 * scale)) / 2);
        var screen = new UiRect(origin.X + (expected.X * scale), origin.Y + (expected.Y * scale), expected.Width * scale, expected.Height * scale);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertRect(screen, target.GetScreenRect());
        AssertRect(screen, scene.Single(UiDrawKind.Image).Rect);
        // A screen point maps back into the rectangle's own reference pixels (through any parent scale).
        var perPixel = target.LocalRect.Width / expected.Width / scale;
        Assert.True(target.ScreenPointToLocal(screen.Position + new Vector2(3, 6), out var local));
        Assert.Equal(3 * perPixel, local.X, 2);
        Assert.Equal(6 * perPixel, local.Y, 2);
    }

    [Fact]
    public void Canvas_rect_is_the_camera_viewport_of_a_letterboxed_window()
    {
        using var scene = new UiScene(1280, 1024);
        var canvas = UiScene.Canvas();
        Assert.Equal(new UiRect(0, 152, 1280, 720), canvas.PixelRect);
        Assert.Equal(new Vector2(960, 540), canvas.ScreenToCanvas(new Vector2(640, 512)));
    }

    [Fact]
    public void Anchored_position_is_the_transform_position_so_local_move_tweens_move_ui()
    {
        using var scene = new UiScene();
        var rect = UiScene.Rect(UiScene.Canvas(), 0, 0, 10, 10);
        rect.Transform.LocalPosition = new Vector3(30, 40, 0);
        Assert.Equal(new Vector2(30, 40), rect.AnchoredPosition);
        Assert.Equal(new UiRect(30, 40, 10, 10), rect.GetScreenRect());
    }

    [Fact]
    public void Rotation_turns_the_drawn_rectangle_clockwise_about_the_pivot()
    {
        using var scene = new UiScene();
        var image = UiScene.Image(UiScene.Canvas(), 100, 100, 200, 100);
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var command = scene.Single(UiDrawKind.Image);

        // The pivot is the top-left corner: the centre (200, 150) swings to (50, 200).
        Assert.Equal(90, command.Rotation, 3);
        AssertRect(new UiRect(-50, 150, 200, 100), command.Rect);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
