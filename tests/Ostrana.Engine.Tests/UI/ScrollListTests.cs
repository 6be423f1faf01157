/*
 * Checks a ScrollList's wheel and drag input, its clamping and its clipping. Each test makes its
 * own Fixture, which builds the list and steps once so that the layout has sizes; input then goes
 * through the scene's host, and the tests read ScrollPosition, the rows' rectangles or ray casts.
 */
using System.Numerics;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class ScrollListTests
{
    // A 400 x 300 viewport at (100, 100) over ten rows of 60: 300 pixels to scroll.
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            var canvas = UiScene.Canvas();
            List = UiScene.Image(canvas, 100, 100, 400, 300, "Viewport").GameObject.AddComponent<ScrollList>();
            var content = UiScene.Rect(List, 0, 0, 0, 0, "Content");
            content.GameObject.AddComponent<VerticalLayout>();
            List.Content = content;
            for (var i = 0; i < 10; i++)
            {
                // Only the height of 60 is given; the vertical layout on the content sets the
                // row's place.
                Rows.Add(UiScene.Button(content, 0, 0, 0, 60, $"Row{i}"));
            }

            Scene.Host.Step();
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the scene exists before the
        /// constructor creates its canvas.
        /// </summary>
        public UiScene Scene { get; } = new();
        public ScrollList List { get; }
        public List<Button> Rows { get; } = [];

        /// <summary>
        /// The pointer is first put inside the viewport so that the wheel has the list beneath it.
        /// Negative notches move towards the end, 60 pixels each.
        /// </summary>
        public void Scroll(float notches)
        {
            Scene.Host.PointerMove(new Vector2(300, 250));
            Scene.Host.Engine.Input.Scrolled(notches);
            Scene.Host.Step();
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity_and_stops_at_both_ends()
    {
        using var f = new Fixture();
        Assert.Equal(300, f.List.MaxScroll);

        f.Scroll(-1);
        Assert.Equal(60, f.List.ScrollPosition);
        Assert.Equal(100 - 60, f.Rows[0].RectTransform.GetScreenRect().Y, 2);
        // A hundred notches would be 6000 pixels, so the position must stop at the 300 available.
        f.Scroll(-100);
        Assert.Equal(300, f.List.ScrollPosition);
        f.Scroll(100);
        Assert.Equal(0, f.List.ScrollPosition);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_clamped_and_a_drag_that_starts_on_a_row_does_not_click_it()
    {
        using var f = new Fixture();
        var clicks = 0;
        f.Rows[2].OnClick += () => clicks++;

        // Moving the pointer up by 100 raises the scroll by 100.
        f.Scene.Drag(new Vector2(300, 250), new Vector2(300, 150));
        Assert.Equal(100, f.List.ScrollPosition, 2);
        Assert.Equal(0, clicks);

        // With the list scrolled by 100, y 150 is again on row 2, so the single click counted at
        // the end shows that neither drag clicked it.
        f.Scene.Drag(new Vector2(300, 150), new Vector2(300, 900));
        Assert.Equal(0, f.List.ScrollPosition);
        f.Scene.Tap(new Vector2(300, 250));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_for_drawing_and_for_the_pointer()
    {
        using var f = new Fixture();
        f.Scroll(-2);

        // Row 0 now lies above the viewport, at y -20 to 40; row 2 is at its top.
        Assert.All(f.Scene.Draw(), c =>
        {
            // Picks out the viewport's own image by its size; the list clips its content but not
            // itself.
            if (c.Sprite is null && c.Rect.Width == 400 && c.Rect.Height == 300)
            {
                Assert.False(c.HasClip);
            }
            else
            {
                Assert.Equal(new UiRect(100, 100, 400, 300), c.ClipRect);
            }
        });
        // Row 0 does span y 30, so only the clip can make this miss.
        Assert.Null(UiEvents.Raycast(new Vector2(300, 30)));
        Assert.Same(f.Rows[2].GameObject, UiEvents.Raycast(new Vector2(300, 101)));
    }

    [Fact]
    public void Removing_rows_pulls_the_scroll_back_into_range()
    {
        using var f = new Fixture();
        f.Scroll(-100);

        for (var i = 5; i < 10; i++)
        {
            // Five rows of 60 just fill the 300 viewport, leaving nothing to scroll; the next step
            // must bring the position down from 300.
            f.Rows[i].GameObject.SetActive(false);
        }

        f.Scene.Host.Step();
        Assert.Equal(0, f.List.ScrollPosition);
        Assert.Equal(0, f.List.MaxScroll);
    }
}
