using System.Numerics;

namespace Ostrana.Engine.UI;

/// <summary>Maps layout rectangles through a layout-to-screen matrix.</summary>
internal static class UiGeometry
{
    private const float RADIANS_TO_DEGREES = 180f / MathF.PI;

    /// <summary>
    /// The screen rectangle before rotation, centred where the layout rectangle's centre lands, and the
    /// rotation in degrees (clockwise) about that centre.
    /// </summary>
    public static UiRect Map(in UiRect rect, in Matrix3x2 m, out float rotation)
    {
        var centre = Vector2.Transform(rect.Center, m);
        var sx = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        var sy = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        rotation = m.M12 == 0f ? 0f : MathF.Atan2(m.M12, m.M11) * RADIANS_TO_DEGREES;
        var w = rect.Width * sx;
        var h = rect.Height * sy;
        return new UiRect(centre.X - (w / 2f), centre.Y - (h / 2f), w, h);
    }

    /// <summary>The vertical scale of the matrix: how many screen pixels one layout pixel of height becomes.</summary>
    public static float ScaleY(in Matrix3x2 m) => MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));

    /// <summary>The axis-aligned bounding box of the mapped rectangle.</summary>
    public static UiRect Bounds(in UiRect rect, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Y), m);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Bottom), m);
        var d = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool Contains(in UiRect rect, in Matrix3x2 m, Vector2 screen) =>
        Matrix3x2.Invert(m, out var inverse) && rect.Contains(Vector2.Transform(screen, inverse));
}
