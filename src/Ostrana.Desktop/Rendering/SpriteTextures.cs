using System.Diagnostics;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Sprite textures by name, made on first use. A name without art gets the magenta placeholder and
/// one line on stderr, so a typo shows on screen instead of stopping the game. A texture no quad
/// draws may be let go (<see cref="ReleaseUndrawn"/>) and is painted again when asked for. A texture
/// whose quads never read its finest mip levels, even at the largest size play draws them, may drop
/// them (<see cref="DropUnreadLevels"/>); a quad that needs them after all has the texture painted
/// again before its frame is drawn.
/// </summary>
internal sealed class SpriteTextures(ArtWorkshop art) : IDisposable
{
    private readonly Dictionary<string, Entry> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<long, Entry> _bySerial = [];
    private readonly HashSet<string> _released = new(StringComparer.Ordinal);
    private readonly HashSet<string> _neverShown = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _kinFinest = new(StringComparer.Ordinal);
    private readonly List<Entry> _forgotten = [];
    private GpuTexture? _placeholder;
    private long _frame;

    public int Count => _textures.Count;

    /// <summary>Bytes of every level the sprite textures hold now.</summary>
    public long Bytes
    {
        get
        {
            var bytes = 0L;
            foreach (var entry in _textures.Values)
            {
                var texture = entry.Texture.Texture;
                bytes += MipChain.Bytes(texture.Width, texture.Height, texture.Mipmaps);
            }

            return bytes;
        }
    }

    /// <summary>How many textures were painted again because a quad needed levels they had dropped.</summary>
    public int Repaints { get; private set; }

    /// <summary>The texture of a quad drawn this frame; without <paramref name="wait"/>, null while its art is still being painted.</summary>
    public GpuTexture? Get(string name, bool wait)
    {
        if (!_textures.TryGetValue(name, out var entry))
        {
            if (_neverShown.Count > 0 && _neverShown.Contains(name))
            {
                // The screen that shows one shows them all: they are painted side by side on workers.
                foreach (var other in _neverShown)
                {
                    art.PaintInBackground(other);
                }

                _neverShown.Clear();
            }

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
    /// One that was let go, or lacks its finest levels, is painted again on a worker, and is null
    /// until it is ready.
    /// </summary>
    public GpuTexture? GetForLayer(string name)
    {
        if (_textures.TryGetValue(name, out var entry))
        {
            if (entry.Dropped == 0)
            {
                return entry.Texture;
            }

            Unload(entry);
            _released.Add(name);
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

        Unload(entry);
        _released.Add(name);
        return true;
    }

    /// <summary>
    /// Lets go of those of <paramref name="names"/> that were made ahead and no quad has drawn yet;
    /// the first asked for again has them all painted again at once. True when that freed any.
    /// </summary>
    public bool ReleaseNeverDrawn(IReadOnlyList<string> names)
    {
        var freed = false;
        foreach (var name in names)
        {
            if (_textures.TryGetValue(name, out var entry) && entry.DrawnIn < 0 && !entry.Texture.IsPlaceholder)
            {
                Unload(entry);
                _released.Add(name);
                _neverShown.Add(name);
                freed = true;
            }
        }

        return freed;
    }

    /// <summary>
    /// Notes the finest mip level each of the frame's sprite quads reads at the largest size play may
    /// draw it, and paints again now a texture whose dropped levels a quad needs, so no frame is drawn
    /// short of detail. Call once per frame, after recording it.
    /// </summary>
    public void NoteDetail(DrawList frame)
    {
        var items = frame.Items;
        var growths = frame.Growths;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!_bySerial.TryGetValue(item.Serial, out var entry))
            {
                continue;
            }

            var level = MipDetail.FinestLevel(item, entry.FullWidth, entry.FullHeight, growths[i]);
            if (level >= entry.Finest)
            {
                continue;
            }

            entry.Finest = level;
            if (level < entry.Dropped)
            {
                var stale = entry.Texture.Serial;
                var fresh = Replace(entry, art.TakeSprite(entry.Name));
                Repaints++;
                frame.Retexture(stale, fresh.Texture);
            }
        }
    }

    /// <summary>
    /// Forgets which levels the quads read, for a window of a new size: what was drawn small may now be
    /// drawn larger, or the other way round. Textures keep the levels they have until drawn again.
    /// </summary>
    public void ForgetDetail()
    {
        _forgotten.Clear();
        foreach (var entry in _textures.Values)
        {
            // Levels dropped with no quad of its own read: judged by its kin, which may now be drawn
            // larger. One this frame draws is left to the check of the frame's quads.
            if (entry.Finest == int.MaxValue && entry.Dropped > 0 && entry.DrawnIn < _frame)
            {
                _forgotten.Add(entry);
            }

            entry.Finest = int.MaxValue;
        }

        // Painted whole again on a worker, ahead of their first draw.
        foreach (var entry in _forgotten)
        {
            Unload(entry);
            art.PaintInBackground(entry.Name);
        }

        _forgotten.Clear();
    }

    /// <summary>
    /// Drops the top mip levels no quad has read since the texture was made (or the window changed),
    /// or, for one not drawn yet, no quad of its kin (<see cref="DetailKin"/>) has read: they hold
    /// three quarters of a texture's memory per level. True when that freed any. GL thread only.
    /// </summary>
    public bool DropUnreadLevels()
    {
        if (!ImmutableTexture.CopySupported)
        {
            return false;
        }

        _kinFinest.Clear();
        foreach (var entry in _textures.Values)
        {
            if (entry.Kin is { } kin && entry.Finest != int.MaxValue)
            {
                _kinFinest[kin] = Math.Min(entry.Finest, _kinFinest.GetValueOrDefault(kin, int.MaxValue));
            }
        }

        var freed = false;
        foreach (var entry in _textures.Values)
        {
            // A texture no quad has drawn yet is judged by its drawn kin; without any it keeps every
            // level, as nothing says how large it will be drawn.
            var texture = entry.Texture;
            var finest = entry.Finest == int.MaxValue && entry.Kin is { } kin ? _kinFinest.GetValueOrDefault(kin, int.MaxValue) : entry.Finest;
            var drop = Math.Min(finest, entry.ExactLevels) - entry.Dropped;
            if (finest == int.MaxValue || drop <= 0 || texture.IsPlaceholder)
            {
                continue;
            }

            var smaller = ImmutableTexture.DropLevels(texture.Texture, drop);
            if (smaller.Id == 0)
            {
                continue;
            }

            TextureUpload.Configure(smaller);
            Raylib.UnloadTexture(texture.Texture);
            _bySerial.Remove(texture.Serial);
            entry.Texture = new GpuTexture(smaller, IsOpaque: texture.IsOpaque);
            _bySerial[entry.Texture.Serial] = entry;
            entry.Dropped += drop;
            freed = true;
        }

        if (freed)
        {
            DriverScenes.Cycle();
        }

        return freed;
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
        _bySerial.Clear();
        _released.Clear();
        _neverShown.Clear();
        if (_placeholder is { } placeholder)
        {
            Raylib.UnloadTexture(placeholder.Texture);
            _placeholder = null;
        }
    }

    private Entry Add(string name, TextureImage? image)
    {
        var entry = new Entry(name, Make(name, image), image);
        _textures[name] = entry;
        Track(entry);
        return entry;
    }

    /// <summary>Puts a texture painted again with every level in place of <paramref name="entry"/>'s.</summary>
    private Entry Replace(Entry entry, TextureImage? image)
    {
        var texture = Make(entry.Name, image);
        Unload(entry);
        var fresh = new Entry(entry.Name, texture, image) { DrawnIn = entry.DrawnIn, Finest = entry.Finest };
        _textures[entry.Name] = fresh;
        Track(fresh);
        return fresh;
    }

    private void Track(Entry entry)
    {
        if (!entry.Texture.IsPlaceholder)
        {
            _bySerial[entry.Texture.Serial] = entry;
        }
    }

    private void Unload(Entry entry)
    {
        _textures.Remove(entry.Name);
        _bySerial.Remove(entry.Texture.Serial);
        if (!entry.Texture.IsPlaceholder)
        {
            Raylib.UnloadTexture(entry.Texture.Texture);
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

    /// <summary>
    /// A texture with the size and levels it was painted with, how many of its top levels it has
    /// dropped, the finest level a quad has read (<see cref="int.MaxValue"/>: none yet) and the
    /// last frame a quad drew it in (-1: none yet).
    /// </summary>
    private sealed class Entry(string name, GpuTexture texture, TextureImage? image)
    {
        public string Name { get; } = name;
        public GpuTexture Texture { get; set; } = texture;
        public int FullWidth { get; } = image?.Width ?? texture.Width;
        public int FullHeight { get; } = image?.Height ?? texture.Height;
        public int Levels { get; } = texture.Texture.Mipmaps;
        public string? Kin { get; } = DetailKin.Of(name);

        /// <summary>
        /// How many top levels can go with the rest sampled exactly as before: while both sides halve
        /// without rounding, the smaller texture picks the same levels with the same weights.
        /// </summary>
        public int ExactLevels
        {
            get
            {
                var levels = 0;
                while (levels + 1 < Levels && ((FullWidth | FullHeight) & ((2 << levels) - 1)) == 0)
                {
                    levels++;
                }

                return levels;
            }
        }
        public int Dropped { get; set; }
        public int Finest { get; set; } = int.MaxValue;
        public long DrawnIn { get; set; } = -1;
    }
}
