namespace Ostrana.Engine.Rendering;

/// <summary>
/// Draw order: by layer, then order, then depth (a larger z is farther and drawn first), then the
/// unit (the sorting group's object, so two tied groups never interleave their parts), then the
/// inner layer and order within a sorting group, then creation order.
/// </summary>
public readonly record struct SortKey(int Layer, int Order, float Depth, int InnerLayer, int InnerOrder, int Sequence, int Unit = 0) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        var c = Layer.CompareTo(other.Layer);
        if (c != 0)
        {
            return c;
        }

        c = Order.CompareTo(other.Order);
        if (c != 0)
        {
            return c;
        }

        c = other.Depth.CompareTo(Depth);
        if (c != 0)
        {
            return c;
        }

        c = Unit.CompareTo(other.Unit);
        if (c != 0)
        {
            return c;
        }

        c = InnerLayer.CompareTo(other.InnerLayer);
        if (c != 0)
        {
            return c;
        }

        c = InnerOrder.CompareTo(other.InnerOrder);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }

    public static bool operator <(SortKey a, SortKey b) => a.CompareTo(b) < 0;
    public static bool operator >(SortKey a, SortKey b) => a.CompareTo(b) > 0;
    public static bool operator <=(SortKey a, SortKey b) => a.CompareTo(b) <= 0;
    public static bool operator >=(SortKey a, SortKey b) => a.CompareTo(b) >= 0;
}
