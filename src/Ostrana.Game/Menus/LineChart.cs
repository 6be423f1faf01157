/*
 * Draws the latest values as dots joined by rotated bars, reusing the images it is given. Show
 * picks the values and their range, Point turns each into a position, and Place sets an image
 * there. Segment i - 1 joins dots i - 1 and i, so Segments needs at least one entry fewer than
 * Dots.
 */
using Ostrana.Engine.UI;

namespace Ostrana.Game.Menus;

/// <summary>A line through values spread evenly across the chart, lowest at the floor and highest at the top.</summary>
public sealed class LineChart : Component
{
    private const float LINE_WIDTH = 5f;

    public Image[] Dots = [];
    public Image[] Segments = [];
    public Vector2 Size;

    /// <summary>Shows the last values the chart has dots for.</summary>
    public void Show(IReadOnlyList<long> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var count = Math.Min(values.Count, Dots.Length);
        // With 12 values and 10 dots, count is 10 and first is 2, so the two oldest are dropped.
        // With no values, all images are hidden.
        var first = values.Count - count;
        var low = long.MaxValue;
        var high = long.MinValue;
        for (var i = first; i < values.Count; i++)
        {
            low = Math.Min(low, values[i]);
            high = Math.Max(high, values[i]);
        }

        var previous = Vector2.Zero;
        for (var i = 0; i < Dots.Length; i++)
        {
            var shown = i < count;
            Dots[i].GameObject.SetActive(shown);
            if (i > 0)
            {
                Segments[i - 1].GameObject.SetActive(shown);
            }

            if (!shown)
            {
                continue;
            }

            var point = Point(i, count, values[first + i], low, high);
            Place(Dots[i], point, Dots[i].GetComponent<RectTransform>()!.SizeDelta, 0f);
            if (i > 0)
            {
                var step = point - previous;
                var angle = MathF.Atan2(step.Y, step.X) * 180f / MathF.PI;
                // The bar is centred halfway between the dots, as long as their distance and
                // turned along it.
                Place(Segments[i - 1], (point + previous) / 2f, new Vector2(step.Length(), LINE_WIDTH), angle);
            }

            previous = point;
        }
    }

    // In the chart's own space: x from the left, y down from the top.
    private Vector2 Point(int index, int count, long value, long low, long high)
    {
        // A lone value has no span to divide by, so it goes in the middle.
        var x = count == 1 ? Size.X / 2f : Size.X * index / (count - 1);
        // Equal values would divide zero by zero; they form a line at half height instead. For 10,
        // 20 and 30 the shares are 0, 0.5 and 1, and a share of 1 gives y 0, the top.
        var share = high == low ? 0.5 : (double)(value - low) / (high - low);
        return new Vector2(x, (float)(Size.Y * (1 - share)));
    }

    private static void Place(Image image, Vector2 centre, Vector2 size, float angle)
    {
        var rect = image.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        image.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }
}
