using Ostrana.Desktop.Art;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Text textures by (text, weight, size bucket). Texts that changed (a score counting) fall out
/// after a while unused, so the cache stays the size of what is on screen.
/// </summary>
internal sealed class TextTextures(ArtWorkshop art) : IDisposable
{
    private const int SWEEP_EVERY = 300;
    private const int KEEP_UNUSED_FRAMES = 600;

    private readonly Dictionary<TextKey, Entry> _entries = [];
    private readonly List<TextKey> _expired = [];
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The texture of a text; without <paramref name="wait"/>, null while the fonts are still loading.</summary>
    public TextTexture? Get(string text, FontWeight weight, int bucket, bool wait)
    {
        var key = new TextKey(text, weight, bucket);
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Text;
        }

        if (!wait && !art.IsTextReady)
        {
            return null;
        }

        var image = art.RenderText(text, weight, bucket);
        var texture = new GpuTexture(TextureUpload.Upload(image.Image));
        entry = new Entry(new TextTexture(texture, image.OriginX, image.OriginY, image.Advance)) { LastUsed = _frame };
        _entries[key] = entry;
        return entry.Text;
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SWEEP_EVERY != 0)
        {
            return;
        }

        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KEEP_UNUSED_FRAMES)
            {
                _expired.Add(key);
            }
        }

        foreach (var key in _expired)
        {
            Raylib.UnloadTexture(_entries[key].Text.Texture.Texture);
            _entries.Remove(key);
        }

        _expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Text.Texture.Texture);
        }

        _entries.Clear();
    }

    private readonly record struct TextKey(string Text, FontWeight Weight, int Bucket);

    private sealed class Entry(TextTexture text)
    {
        public TextTexture Text { get; } = text;
        public long LastUsed { get; set; }
    }
}
