using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Picking;

/// <summary>Point tests against the current host's enabled colliders.</summary>
public static class Physics2D
{
    /// <summary>The top-most enabled collider under the point (by layer, then order, then depth), or null.</summary>
    public static BoxCollider2D? OverlapPoint(Vector2 worldPoint) => OverlapPoint(worldPoint, EngineHost.Current.Colliders.All);

    /// <summary>
    /// As <see cref="OverlapPoint(Vector2)"/>, looking only at <paramref name="among"/>: the same answer
    /// when they are what <see cref="CollidersMeeting"/> gave for a collider and the point lies in it.
    /// </summary>
    public static BoxCollider2D? OverlapPoint(Vector2 worldPoint, List<BoxCollider2D> among)
    {
        ArgumentNullException.ThrowIfNull(among);
        BoxCollider2D? best = null;
        var bestKey = default(SortKey);
        for (var i = 0; i < among.Count; i++)
        {
            var collider = among[i];
            if (!collider.IsActiveAndEnabled || !collider.Contains(worldPoint))
            {
                continue;
            }

            var key = collider.GetSortKey();
            if (best is null || key > bestKey)
            {
                best = collider;
                bestKey = key;
            }
        }

        return best;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders under the point, top-most first; returns the count.</summary>
    public static int OverlapPointAll(Vector2 worldPoint, BoxCollider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var n = 0;
        var colliders = EngineHost.Current.Colliders.All;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (n < results.Length && collider.IsActiveAndEnabled && collider.Contains(worldPoint))
            {
                results[n++] = collider;
            }
        }

        Array.Sort(results, 0, n, TopFirst.Instance);
        return n;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the enabled colliders, <paramref name="collider"/> among them,
    /// whose boxes could hold a point that lies in its box, in the order <see cref="OverlapPoint(Vector2)"/>
    /// visits them; for many points on one collider, each then needs a look at these alone.
    /// </summary>
    public static void CollidersMeeting(BoxCollider2D collider, List<BoxCollider2D> results)
    {
        ArgumentNullException.ThrowIfNull(collider);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var (centre, half) = collider.WorldBox();
        var colliders = EngineHost.Current.Colliders.All;
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (other.IsActiveAndEnabled && MayMeet(centre, half, other.WorldBox()))
            {
                results.Add(other);
            }
        }
    }

    // Two boxes that hold one point lie within the sum of their half sizes of each other. The margin
    // covers the rounding of the tests that found the point in each; a comparison with NaN keeps the box.
    private static bool MayMeet(Vector2 centre, Vector2 half, (Vector2 Centre, Vector2 Half) other)
    {
        var gap = Vector2.Abs(centre - other.Centre);
        var reach = half + other.Half;
        var margin = (((Vector2.Abs(centre) + Vector2.Abs(other.Centre) + reach) * 1e-4f) + new Vector2(1e-5f));
        return !(gap.X > reach.X + margin.X) && !(gap.Y > reach.Y + margin.Y);
    }

    private sealed class TopFirst : IComparer<BoxCollider2D>
    {
        public static readonly TopFirst Instance = new();

        public int Compare(BoxCollider2D? x, BoxCollider2D? y) => y!.GetSortKey().CompareTo(x!.GetSortKey());
    }
}
