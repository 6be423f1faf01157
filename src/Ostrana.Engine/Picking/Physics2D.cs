using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Picking;

/// <summary>Point tests against the current host's enabled colliders.</summary>
public static class Physics2D
{
    /// <summary>The top-most enabled collider under the point (by layer, then order, then depth), or null.</summary>
    public static BoxCollider2D? OverlapPoint(Vector2 worldPoint)
    {
        BoxCollider2D? best = null;
        var bestKey = default(SortKey);
        var colliders = EngineHost.Current.Colliders.All;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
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

    private sealed class TopFirst : IComparer<BoxCollider2D>
    {
        public static readonly TopFirst Instance = new();

        public int Compare(BoxCollider2D? x, BoxCollider2D? y) => y!.GetSortKey().CompareTo(x!.GetSortKey());
    }
}
