/*
 * Checks how anchors, pivots, offsets and parent transforms turn into screen rectangles. Expected
 * values are written in reference pixels of a 1920 x 1080 canvas, with y growing downwards, and
 * multiplied by the canvas scale for the window under test. The layout table pairs each builder
 * with its expected rectangle; the other tests cover windows of other shapes, moves through the
 * transform, and rotation.
 */
using System.Numerics;
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Crosses both window sizes with each layout. Only the layout's key goes into the theory data;
    /// the test looks the builder up again in the table, so a new table entry is tested at both
    /// sizes without further work.
    /// </summary>
    public static TheoryData<int, int, string> Cases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720) })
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
            // The right edge lies at 1920 - 10 = 1910 and the bottom at 1080 - 20 = 1060; taking
            // off the size of 300 x 200 gives (1610, 860).
            r.Place(Vector2.One, new Vector2(300, 200), new Vector2(-10, -20));
            return (r, new UiRect(1610, 860, 300, 200));
        },
        ["centre pivot with offset"] = canvas =>
        {
            var r = UiScene.Rect(canvas, 0, 0, 0, 0);
            // The centre moves from (960, 540) to (1010, 440), and half the size back from there
            // is (810, 290).
            r.Place(new Vector2(0.5f), new Vector2(400, 300), new Vector2(50, -100));
            return (r, new UiRect(810, 290, 400, 300));
        },
        ["stretch with offsets"] = canvas =>
        {
            var r = UiScene.Rect(canvas, 0, 0, 0, 0);
            r.Stretch();
            // OffsetMin moves the top-left corner and OffsetMax the bottom-right one, so the width
            // is 1920 - 10 - 30 = 1880 and the height 1080 - 20 - 40 = 1020.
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
            // On a stretched axis SizeDelta is added to the parent's extent: 1000 - 40 = 960 wide,
            // centred by the pivot at x 120. The y anchors coincide, so 80 is the height itself.
            r.SizeDelta = new Vector2(-40, 80);
            r.AnchoredPosition = new Vector2(0, 10);
            return (r, new UiRect(120, 110, 960, 80));
        },
        ["child of a parent scaled about its centre"] = canvas =>
        {
            var parent = UiScene.Rect(canvas, 0, 0, 0, 0);
            parent.Place(new Vector2(0.5f), new Vector2(800, 600), Vector2.Zero);
            // The parent's corner at (560, 240) moves halfway towards its centre (960, 540), to
            // (760, 390), and the child of 100 shrinks to 50.
            parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            return (UiScene.Rect(parent, 0, 0, 100, 100), new UiRect(760, 390, 50, 50));
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_land_on_the_canvas_scaled_to_a_16_9_window(int width, int height, string layout)
    {
        using var scene = new UiScene(width, height);
        var canvas = UiScene.Canvas();
        var (target, expected) = _layouts[layout](canvas);
        // A bare rectangle draws nothing; the image gives the scene a draw command to compare with
        // the computed rectangle.
        target.GameObject.AddComponent<Image>();

        var scale = height / 1080f;
        var screen = new UiRect(expected.X * scale, expected.Y * scale, expected.Width * scale, expected.Height * scale);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertRect(screen, target.GetScreenRect());
        AssertRect(screen, scene.Single(UiDrawKind.Image).Rect);
        // A screen point maps back into the rectangle's own reference pixels (through any parent scale).
        var perPixel = target.LocalRect.Width / expected.Width / scale;
        // For the scaled parent at 1280 x 720 the factor is 100 / 50 / (2/3) = 3, so a screen
        // offset of (3, 6) must read (9, 18). The result is measured from the rectangle's top-left
        // corner, whatever its pivot.
        Assert.True(target.ScreenPointToLocal(screen.Position + new Vector2(3, 6), out var local));
        Assert.Equal(3 * perPixel, local.X, 2);
        Assert.Equal(6 * perPixel, local.Y, 2);
    }

    [Theory]
    // 4:3 keeps the reference width and grows taller; 21:9 keeps the height and grows wider.
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    [InlineData(1680, 720, 2520, 1080)]
    [InlineData(1280, 1024, 1920, 1536)]
    public void The_canvas_covers_the_whole_window_and_anchors_follow_its_edges(int width, int height, float canvasWidth, float canvasHeight)
    {
        using var scene = new UiScene(width, height);
        var canvas = UiScene.Canvas();
        var corner = UiScene.Rect(canvas, 0, 0, 0, 0);
        corner.Place(Vector2.One, new Vector2(300, 200), new Vector2(-10, -20));
        var fill = UiScene.Rect(canvas, 0, 0, 0, 0);
        fill.Stretch();

        var scale = width / canvasWidth;
        Assert.Equal(new UiRect(0, 0, width, height), canvas.PixelRect);
        Assert.Equal(new UiRect(0, 0, canvasWidth, canvasHeight), canvas.ReferenceRect);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // Width and height must give the same scale, for example 1024 / 1920 = 768 / 1440 =
        // 0.5333, so the canvas is never stretched unevenly.
        Assert.Equal(height / canvasHeight, canvas.ScaleFactor, 4);
        AssertRect(new UiRect(0, 0, width, height), fill.GetScreenRect());
        // The 310 and 220 are the size plus the margin to the corner. At 2520 x 1080 the scale is
        // 1 and the left edge lies at 2210.
        AssertRect(new UiRect(width - (310 * scale), height - (220 * scale), 300 * scale, 200 * scale), corner.GetScreenRect());
        Near.Equal(new Vector2(canvasWidth / 2, canvasHeight / 2), canvas.ScreenToCanvas(new Vector2(width / 2f, height / 2f)));
    }

    [Fact]
    public void Anchored_position_is_the_transform_position_so_local_move_tweens_move_ui()
    {
        using var scene = new UiScene();
        var rect = UiScene.Rect(UiScene.Canvas(), 0, 0, 10, 10);
        // Written through the transform and read back through the rectangle, which shows that both
        // share one position.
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
        // The command holds the unrotated 200 x 100 rectangle around the swung centre, with the
        // angle kept apart: 50 - 100 = -50 and 200 - 50 = 150.
        AssertRect(new UiRect(-50, 150, 200, 100), command.Rect);
    }

    /// <summary>
    /// Compares to two decimals, since scales such as 2/3 do not multiply out exactly in floats.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
