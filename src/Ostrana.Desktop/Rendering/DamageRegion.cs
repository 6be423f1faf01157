namespace Ostrana.Desktop.Rendering;

/// <summary>
/// The window pixels a frame must draw again, as a few rectangles that never touch: touching ones
/// are merged, and past the limit the pair whose union wastes least is merged.
/// </summary>
internal sealed class DamageRegion
{
    public const int MAX_RECTS = 8;

    private readonly PixelRect[] _rects = new PixelRect[MAX_RECTS + 1];

    public int Count { get; private set; }

    public ReadOnlySpan<PixelRect> Rects => _rects.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(PixelRect rect)
    {
        if (rect.IsEmpty)
        {
            return;
        }

        // A merged rectangle may reach others, so look again until none touches.
        for (var i = 0; i < Count;)
        {
            if (_rects[i].Touches(rect))
            {
                rect = rect.Union(_rects[i]);
                RemoveAt(i);
                i = 0;
            }
            else
            {
                i++;
            }
        }

        _rects[Count++] = rect;
        if (Count > MAX_RECTS)
        {
            MergeCheapestPair();
        }
    }

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        var bestWaste = long.MaxValue;
        for (var a = 0; a < Count; a++)
        {
            for (var b = a + 1; b < Count; b++)
            {
                var waste = _rects[a].Union(_rects[b]).Area - _rects[a].Area - _rects[b].Area;
                if (waste < bestWaste)
                {
                    (bestA, bestB, bestWaste) = (a, b, waste);
                }
            }
        }

        var merged = _rects[bestA].Union(_rects[bestB]);
        RemoveAt(bestB);
        RemoveAt(bestA);
        Add(merged);
    }

    private void RemoveAt(int index)
    {
        Count--;
        Array.Copy(_rects, index + 1, _rects, index, Count - index);
    }
}
