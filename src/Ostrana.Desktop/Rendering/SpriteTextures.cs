using System.Diagnostics;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Sprite textures by name, made on first use. A name without art gets the magenta placeholder and
/// one line on stderr, so a typo shows on screen instead of stopping the game. A texture no quad
/// draws may be let go (<see cref="ReleaseUndrawn"/>) and is painted again when asked for.
/// </summary>
internal sealed class SpriteTextures(ArtWorkshop art) : IDisposable
{
    private readonly Dictionary<string, Entry> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _released = new(StringComparer.Ordinal);
    private GpuTexture? _placeholder;
    private long _frame;

    public int Count => _textures.Count;

    /// <summary>The texture of a quad drawn this frame; without <paramref name="wait"/>, null while its art is still being painted.</summary>
    public GpuTexture? Get(string name, bool wait)
    {
        if (!_textures.TryGetValue(name, out var entry))
        {
            if (!wait && !art.IsSpriteReady(name))
            {
                return null;
            }

            _released.Remove(name);
            entry = Add(name, art.TakeSprite(name));
        }

        entry.DrawnIn = _frame;
        return entry.Texture;
    }

    /// <summary>
    /// The texture of a picture drawn into a layer of its own, which keeps it: not counted as drawn.
    /// One that was let go is painted again on a worker, and is null until it is ready.
    /// </summary>
    public GpuTexture? GetForLayer(string name)
    {
        if (_textures.TryGetValue(name, out var entry))
        {
            return entry.Texture;
        }

        if (_released.Remove(name))
        {
            art.PaintInBackground(name);
        }

        return art.IsSpriteReady(name) ? Add(name, art.TakeSprite(name)).Texture : null;
    }

    /// <summary>Lets go of the texture of <paramref name="name"/> when no quad drew it last frame; false when one did or it is not loaded.</summary>
    public bool ReleaseUndrawn(string name)
    {
        if (!_textures.TryGetValue(name, out var entry) || entry.DrawnIn >= _frame - 1 || entry.Texture.IsPlaceholder)
        {
            return false;
        }

        Raylib.UnloadTexture(entry.Texture.Texture);
        _textures.Remove(name);
        _released.Add(name);
        return true;
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame() => _frame++;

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
                _released.Remove(name);
                _ = Add(name, image);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            if (!entry.Texture.IsPlaceholder)
            {
                Raylib.UnloadTexture(entry.Texture.Texture);
            }
        }

        _textures.Clear();
        _released.Clear();
        if (_placeholder is { } placeholder)
        {
            Raylib.UnloadTexture(placeholder.Texture);
            _placeholder = null;
        }
    }

    private Entry Add(string name, TextureImage? image)
    {
        var entry = new Entry(Make(name, image));
        _textures[name] = entry;
        return entry;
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

    /// <summary>A texture and the last frame a quad drew it in (-1: none yet).</summary>
    private sealed class Entry(GpuTexture texture)
    {
        public GpuTexture Texture { get; } = texture;
        public long DrawnIn { get; set; } = -1;
    }
}
