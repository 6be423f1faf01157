using System.Diagnostics;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Sprite textures by name, made on first use. A name without art gets the magenta placeholder and
/// one line on stderr, so a typo shows on screen instead of stopping the game.
/// </summary>
internal sealed class SpriteTextures(ArtWorkshop art) : IDisposable
{
    private readonly Dictionary<string, GpuTexture> _textures = new(StringComparer.Ordinal);
    private GpuTexture? _placeholder;

    public int Count => _textures.Count;

    /// <summary>The texture of <paramref name="name"/>; without <paramref name="wait"/>, null while its art is still being painted.</summary>
    public GpuTexture? Get(string name, bool wait)
    {
        if (_textures.TryGetValue(name, out var texture))
        {
            return texture;
        }

        if (!wait && !art.IsSpriteReady(name))
        {
            return null;
        }

        texture = Make(name, art.TakeSprite(name));
        _textures[name] = texture;
        return texture;
    }

    /// <summary>Uploads warm-up images that are ready until <paramref name="budget"/> is used up.</summary>
    public void UploadPainted(TimeSpan budget)
    {
        if (!art.HasWarmImages)
        {
            return;
        }

        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < budget && art.TryTakePainted(out var name, out var image))
        {
            // A warm-up name without art is only reported if something draws it.
            if (image is not null && !_textures.ContainsKey(name))
            {
                _textures[name] = Make(name, image);
            }
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (!texture.IsPlaceholder)
            {
                Raylib.UnloadTexture(texture.Texture);
            }
        }

        _textures.Clear();
        if (_placeholder is { } placeholder)
        {
            Raylib.UnloadTexture(placeholder.Texture);
            _placeholder = null;
        }
    }

    private GpuTexture Make(string name, TextureImage? image)
    {
        if (image is { } pixels)
        {
            var texture = TextureUpload.Upload(pixels);
            if (texture.Id != 0)
            {
                return new GpuTexture(texture, IsOpaque: pixels.IsOpaque);
            }
        }

        Console.Error.WriteLine($"Ostrana: no art for sprite '{name}'; drawing a placeholder.");
        _placeholder ??= new GpuTexture(TextureUpload.Placeholder(), IsPlaceholder: true);
        return _placeholder.Value;
    }
}
