using System.Numerics;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// The visible part of a radially filled image: clockwise from 12 o'clock, as a polygon around the
/// centre of the unit square (x and y from -0.5 to 0.5, y up).
/// </summary>
public static class RadialFill
{
    /// <summary>Most points <see cref="Outline"/> writes: the centre, the start, four corners and the end.</summary>
    public const int MAX_POINTS = 7;

    private static readonly Vector2[] CORNERS = [new(0.5f, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f), new(-0.5f, 0.5f)];

    /// <summary>Writes the centre, then the boundary from 12 o'clock clockwise to <paramref name="amount"/> of a turn; returns the count.</summary>
    public static int Outline(float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        var count = 0;
        points[count++] = Vector2.Zero;
        points[count++] = new Vector2(0f, 0.5f);
        var end = amount * 360f;
        for (var i = 0; i < CORNERS.Length && (45f + (90f * i)) < end; i++)
        {
            points[count++] = CORNERS[i];
        }

        var radians = end * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        points[count++] = direction * (0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
        return count;
    }
}
