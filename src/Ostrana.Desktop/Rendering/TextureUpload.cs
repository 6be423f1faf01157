using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Turns art into textures. Pixels are premultiplied before upload so that mipmaps and bilinear
/// filtering never pull in the black of transparent pixels (dark fringes on card edges and text);
/// the renderer blends with premultiplied alpha to match.
/// </summary>
internal static class TextureUpload
{
    /// <summary>Premultiplies straight-alpha RGBA in place. Safe on any thread.</summary>
    public static void Premultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }

            rgba[i] = (byte)(((rgba[i] * a) + 127) / 255);
            rgba[i + 1] = (byte)(((rgba[i + 1] * a) + 127) / 255);
            rgba[i + 2] = (byte)(((rgba[i + 2] * a) + 127) / 255);
        }
    }

    /// <summary>Uploads every level; trilinear filtering when there is a chain, so small cards stay crisp. GL thread only.</summary>
    public static Texture2D Upload(TextureImage image)
    {
        var texture = image.Levels > 1 && ImmutableTexture.Supported ? ImmutableTexture.Upload(image) : UploadThroughRaylib(image);
        Configure(texture);
        return texture;
    }

    /// <summary>Sets a new texture's filtering and wrapping as every sprite and text has them. GL thread only.</summary>
    public static void Configure(Texture2D texture)
    {
        if (texture.Id == 0)
        {
            return;
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // Clamped, so the bilinear edge of a card never picks up the opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    private static unsafe Texture2D UploadThroughRaylib(TextureImage image)
    {
        fixed (byte* pixels = image.Data)
        {
            var raw = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = image.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(raw);
        }
    }

    /// <summary>A small opaque magenta square: the stand-in for a sprite that has no art.</summary>
    public static Texture2D Placeholder()
    {
        const int SIZE = 8;
        var pixels = new byte[SIZE * SIZE * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
            pixels[i + 2] = 255;
            pixels[i + 3] = 255;
        }

        var texture = Upload(new TextureImage(SIZE, SIZE, 1, pixels));
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }
}
