namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Where two frames' pictures can differ. A pixel's colour is its covering quads blended in order,
/// so a pixel covered by no quad that changed shows the same colour in both frames.
/// </summary>
internal static class FrameDiff
{
    /// <summary>Adds to <paramref name="damage"/> the pixels of every quad that differs between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static void Collect(ReadOnlySpan<DrawItem> before, ReadOnlySpan<DrawItem> after, DamageRegion damage)
    {
        var start = 0;
        var common = Math.Min(before.Length, after.Length);
        while (start < common && DrawItem.Same(before[start], after[start]))
        {
            start++;
        }

        int endBefore = before.Length, endAfter = after.Length;
        while (endBefore > start && endAfter > start && DrawItem.Same(before[endBefore - 1], after[endAfter - 1]))
        {
            endBefore--;
            endAfter--;
        }

        var changedBefore = before[start..endBefore];
        var changedAfter = after[start..endAfter];
        if (changedBefore.Length == changedAfter.Length)
        {
            // Same count: the quads line up one for one (a card moved, a text changed).
            for (var i = 0; i < changedBefore.Length; i++)
            {
                if (!DrawItem.Same(changedBefore[i], changedAfter[i]))
                {
                    damage.Add(changedBefore[i].Bounds);
                    damage.Add(changedAfter[i].Bounds);
                }
            }

            return;
        }

        // Quads came or went in between: everything between the first and the last difference.
        foreach (ref readonly var item in changedBefore)
        {
            damage.Add(item.Bounds);
        }

        foreach (ref readonly var item in changedAfter)
        {
            damage.Add(item.Bounds);
        }
    }
}
