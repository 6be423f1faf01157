using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>Draws recorded quads into the current framebuffer, clipped to an area of the window.</summary>
internal static class DrawReplay
{
    /// <summary>Draws, in order, every item that reaches <paramref name="area"/>, each clipped to its own clip and the area. Leaves the scissor on.</summary>
    public static void Play(ReadOnlySpan<DrawItem> items, in PixelRect area)
    {
        var scissor = area;
        Scissor(scissor);
        foreach (ref readonly var item in items)
        {
            if (!item.Bounds.Touches(area))
            {
                continue;
            }

            var clip = item.Clip.Intersect(area);
            if (clip.IsEmpty)
            {
                continue;
            }

            if (clip != scissor)
            {
                scissor = clip;
                Scissor(scissor);
            }

            QuadWriter.Quad(item.Texture, item.TopLeft, item.BottomLeft, item.BottomRight, item.TopRight, item.Color);
        }
    }

    /// <summary>Clips what follows to <paramref name="area"/>; the batch so far is drawn first.</summary>
    public static void Scissor(in PixelRect area) => Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
}
