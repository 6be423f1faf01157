using Ostrana.Desktop.Native;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Uploads a mip chain into storage made once for all its levels (glTexStorage2D, GL 4.2). Raylib
/// specifies the levels one by one, and Mesa's software GL then holds each level in storage of its
/// own until the texture is first drawn: nearly twice the memory for every texture not drawn yet.
/// </summary>
internal static class ImmutableTexture
{
    private static bool? _supported;
    private static bool? _copies;

    /// <summary>Whether the current context has glTexStorage2D. GL thread only.</summary>
    public static bool Supported => _supported ??= IsAtLeast(GlNative.GetString(GlNative.GL_VERSION), 4, 2);

    /// <summary>Whether the current context copies between textures (glCopyImageSubData, GL 4.3). GL thread only.</summary>
    public static bool CopySupported => _copies ??= IsAtLeast(GlNative.GetString(GlNative.GL_VERSION), 4, 3);

    /// <summary>The texture with every level of <paramref name="image"/>; its id is 0 when GL made none. GL thread only.</summary>
    public static unsafe Texture2D Upload(TextureImage image)
    {
        uint id;
        GlNative.glGenTextures(1, &id);
        if (id == 0)
        {
            return default;
        }

        GlNative.glBindTexture(GlNative.GL_TEXTURE_2D, id);
        GlNative.glTexStorage2D(GlNative.GL_TEXTURE_2D, image.Levels, GlNative.GL_RGBA8, image.Width, image.Height);
        fixed (byte* pixels = image.Data)
        {
            var offset = 0L;
            for (int level = 0, w = image.Width, h = image.Height; level < image.Levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                GlNative.glTexSubImage2D(GlNative.GL_TEXTURE_2D, level, 0, 0, w, h, GlNative.GL_RGBA, GlNative.GL_UNSIGNED_BYTE, pixels + offset);
                offset += (long)w * h * 4;
            }
        }

        GlNative.glBindTexture(GlNative.GL_TEXTURE_2D, 0);
        return new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = image.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// A new texture holding <paramref name="texture"/>'s levels below its top <paramref name="drop"/>,
    /// copied within GL, so it samples the same texels at half the size per level dropped; its id is
    /// 0 when GL made none. The old texture is left as it is. GL thread only.
    /// </summary>
    public static unsafe Texture2D DropLevels(Texture2D texture, int drop)
    {
        int levels = texture.Mipmaps - drop, width = Math.Max(1, texture.Width >> drop), height = Math.Max(1, texture.Height >> drop);
        uint id;
        GlNative.glGenTextures(1, &id);
        if (id == 0)
        {
            return default;
        }

        GlNative.glBindTexture(GlNative.GL_TEXTURE_2D, id);
        GlNative.glTexStorage2D(GlNative.GL_TEXTURE_2D, levels, GlNative.GL_RGBA8, width, height);
        GlNative.glBindTexture(GlNative.GL_TEXTURE_2D, 0);
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            GlNative.glCopyImageSubData(texture.Id, GlNative.GL_TEXTURE_2D, level + drop, 0, 0, 0, id, GlNative.GL_TEXTURE_2D, level, 0, 0, 0, w, h, 1);
        }

        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Whether a GL_VERSION string ("4.5 (Core Profile) Mesa 22.3.6") names desktop GL of at least that version.</summary>
    public static bool IsAtLeast(string? version, int major, int minor)
    {
        if (version is null)
        {
            return false;
        }

        var end = 0;
        while (end < version.Length && (char.IsAsciiDigit(version[end]) || version[end] == '.'))
        {
            end++;
        }

        return Version.TryParse(version[..end], out var have) && have >= new Version(major, minor);
    }
}
