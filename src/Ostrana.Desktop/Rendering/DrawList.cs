using System.Numerics;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// A frame's quads in drawing order, recorded rather than drawn, so the frame can be compared with
/// the one before and only what changed drawn again. It keeps the last frame's quads beside this
/// frame's; the storage of both is kept between frames.
/// </summary>
internal sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[1024];
    private DrawItem[] _lastItems = new DrawItem[1024];
    private float[] _growths = new float[1024];
    private int _lastCount;
    private PixelRect _window;
    private PixelRect _clip;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    /// <summary>
    /// How many times larger than now play may draw each of this frame's quads: the texture detail
    /// kept for it is the detail that size reads.
    /// </summary>
    public ReadOnlySpan<float> Growths => _growths.AsSpan(0, Count);

    /// <summary>The quads of the frame before this one.</summary>
    public ReadOnlySpan<DrawItem> Last => _lastItems.AsSpan(0, _lastCount);

    /// <summary>Starts a frame of a window this size; the frame so far becomes the last one.</summary>
    public void Begin(int width, int height)
    {
        (_items, _lastItems) = (_lastItems, _items);
        _lastCount = Count;
        Count = 0;
        _window = new PixelRect(0, 0, width, height);
        _clip = _window;
    }

    /// <summary>Clips the quads that follow to <paramref name="clip"/> (within the window).</summary>
    public void Clip(in PixelRect clip) => _clip = clip.Intersect(_window);

    /// <summary>The quads that follow are clipped to the window only.</summary>
    public void Unclip() => _clip = _window;

    /// <summary>
    /// The local rectangle x0..x1 (left to right), y0..y1 (top to bottom, so y0 &gt; y1 in a y-up
    /// local plane) mapped through <paramref name="at"/>, with texture coordinates u0..u1, v0..v1.
    /// </summary>
    public void Quad(in GpuTexture texture, in ScreenAffine at, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        var topLeft = at.Apply(x0, y0);
        var bottomLeft = at.Apply(x0, y1);
        var bottomRight = at.Apply(x1, y1);
        var topRight = at.Apply(x1, y0);
        Quad(texture, new Vector4(topLeft, u0, v0), new Vector4(bottomLeft, u0, v1), new Vector4(bottomRight, u1, v1), new Vector4(topRight, u1, v0), tint);
    }

    /// <summary>A quad given by its corners (x, y, u, v) in drawing order.</summary>
    public void Quad(in GpuTexture texture, Vector4 a, Vector4 b, Vector4 c, Vector4 d, Raylib_cs.Color tint)
    {
        var min = Vector4.Min(Vector4.Min(a, b), Vector4.Min(c, d));
        var max = Vector4.Max(Vector4.Max(a, b), Vector4.Max(c, d));
        var bounds = PixelRect.Around(min.X, min.Y, max.X, max.Y).Intersect(_clip);
        if (bounds.IsEmpty)
        {
            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _growths, _items.Length);
        }

        _growths[Count] = 1f;
        ref var item = ref _items[Count++];
        item.Serial = texture.Serial;
        item.Texture = texture.Id;
        item.Tint = DrawItem.Pack(tint);
        item.Clip = _clip;
        item.Bounds = bounds;
        item.TopLeft = a;
        item.BottomLeft = b;
        item.BottomRight = c;
        item.TopRight = d;
    }

    /// <summary>Notes that the quads from <paramref name="first"/> on may be drawn <paramref name="growth"/> times larger.</summary>
    public void Grow(int first, float growth) => _growths.AsSpan(first, Count - first).Fill(growth);

    /// <summary>Points this frame's quads of the upload <paramref name="serial"/> at <paramref name="texture"/>, painted again.</summary>
    public void Retexture(long serial, in GpuTexture texture)
    {
        foreach (ref var item in _items.AsSpan(0, Count))
        {
            if (item.Serial == serial)
            {
                item.Serial = texture.Serial;
                item.Texture = texture.Id;
            }
        }
    }
}
