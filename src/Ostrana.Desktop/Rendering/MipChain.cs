using Ostrana.Desktop.Art;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Builds textures' mip levels on the CPU, on the worker that painted them. Software GL compiles a
/// pipeline for glGenerateMipmap on first use and does the work on the GL thread; doing it here
/// keeps that off the frame.
/// </summary>
internal static class MipChain
{
    /// <summary>Bytes of <paramref name="levels"/> levels of RGBA from <paramref name="width"/> × <paramref name="height"/> down.</summary>
    public static long Bytes(int width, int height, int levels)
    {
        var bytes = 0L;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += (long)w * h * 4;
        }

        return bytes;
    }

    /// <summary>Premultiplies <paramref name="image"/> and adds the full chain of mip levels below it.</summary>
    public static TextureImage Build(ArtImage image)
    {
        var levels = 1;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }

        var data = new byte[Bytes(image.Width, image.Height, levels)];
        image.Rgba.AsSpan(0, image.Width * image.Height * 4).CopyTo(data);
        TextureUpload.Premultiply(data.AsSpan(0, image.Width * image.Height * 4));
        var offset = 0;
        for (int level = 1, w = image.Width, h = image.Height; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = offset + (w * h * 4);
            Halve(data.AsSpan(offset, w * h * 4), w, h, data.AsSpan(next, nw * nh * 4), nw, nh);
            offset = next;
            w = nw;
            h = nh;
        }

        return new TextureImage(image.Width, image.Height, levels, data, IsOpaque(image.Rgba.AsSpan(0, image.Width * image.Height * 4)));
    }

    /// <summary>A single level, premultiplied (text is drawn near its rasterised size and needs no chain).</summary>
    public static TextureImage Single(ArtImage image)
    {
        TextureUpload.Premultiply(image.Rgba);
        return new TextureImage(image.Width, image.Height, 1, image.Rgba);
    }

    private static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>2×2 box filter; a lone last row or column folds into the pixel before it.</summary>
    private static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(2 * y, h - 1);
            var y1 = Math.Min((2 * y) + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(2 * x, w - 1);
                var x1 = Math.Min((2 * x) + 1, w - 1);
                int a = ((y0 * w) + x0) * 4, b = ((y0 * w) + x1) * 4, c = ((y1 * w) + x0) * 4, d = ((y1 * w) + x1) * 4;
                var t = ((y * nw) + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
                }
            }
        }
    }
}
