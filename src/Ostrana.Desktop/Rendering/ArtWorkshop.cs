using System.Collections.Concurrent;
using Ostrana.Desktop.Art;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Makes pixels for the renderer. The art library, the fonts and a warm-up set of sprites are
/// prepared on worker threads, so the window opens and the first frame draws while the cards are
/// still being painted. Images come back premultiplied with their mip levels;
/// uploading them stays on the GL thread.
/// </summary>
internal sealed class ArtWorkshop
{
    private readonly Task<ArtLibrary> _library;
    private readonly Task<FontSet> _fonts;
    private readonly Task<TextRasterizer> _text;
    private readonly ConcurrentDictionary<string, Lazy<TextureImage?>> _warm = new(StringComparer.Ordinal);
    private readonly List<string> _warmUp;

    public ArtWorkshop(string fontDirectory, IReadOnlyList<string> warmUp)
    {
        ArgumentNullException.ThrowIfNull(warmUp);
        // One set of typefaces for all: each load maps the font files again and keeps glyph caches of its own.
        _fonts = Task.Run(() => new FontSet(fontDirectory));
        _library = Task.Run(async () => new ArtLibrary(await _fonts.ConfigureAwait(false)));
        _text = Task.Run(async () =>
        {
            var text = new TextRasterizer(await _fonts.ConfigureAwait(false));
            // The first render loads the shaper and compiles its code paths; pay for that here, not in a frame.
            foreach (var weight in Enum.GetValues<FontWeight>())
            {
                _ = text.Render("Ag", weight, 16f);
            }

            return text;
        });
        _warmUp = [];
        Add(warmUp);
    }

    /// <summary>Completes when every warm-up sprite is painted; null until <see cref="StartWarmUp"/>.</summary>
    public Task? WarmUp { get; private set; }

    /// <summary>
    /// Starts painting the warm-up sprites, and <paramref name="more"/> after them, on all cores but
    /// one. The host calls it once the first frame is drawn: painting on every core would slow down
    /// opening the window and that frame.
    /// </summary>
    public void StartWarmUp(IEnumerable<string>? more = null)
    {
        if (WarmUp is not null)
        {
            return;
        }

        Add(more ?? []);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        // Only the dictionary holds the painted pixels, so an image handed over for upload is garbage once uploaded.
        WarmUp = Task.Run(() => Parallel.ForEach(_warmUp, options, name =>
        {
            if (_warm.TryGetValue(name, out var job))
            {
                _ = job.Value;
            }
        }));
    }

    /// <summary>
    /// Paints <paramref name="name"/> again on a worker, for a texture that was let go to save memory
    /// or lacks the detail a quad now needs; it is then handed over as a warm-up image is. Call once
    /// per texture to be made again.
    /// </summary>
    public void PaintInBackground(string name)
    {
        var job = _warm.GetOrAdd(name, n => new Lazy<TextureImage?>(() => Paint(n), LazyThreadSafetyMode.ExecutionAndPublication));
        _ = Task.Run(() => job.Value);
    }

    /// <summary>Whether <see cref="TakeSprite"/> would return at once: the library is loaded and the sprite is not still being painted.</summary>
    public bool IsSpriteReady(string name) =>
        _library.IsCompleted && (!_warm.TryGetValue(name, out var job) || job.IsValueCreated);

    /// <summary>Whether <see cref="RenderText"/> would return without waiting for the fonts.</summary>
    public bool IsTextReady => _text.IsCompleted;

    /// <summary>Whether painted warm-up images are waiting for upload.</summary>
    public bool HasWarmImages => !_warm.IsEmpty;

    /// <summary>
    /// The pixels of a sprite, or null when there is no art of that name. A warm-up image is handed
    /// over once (waiting if a worker is still painting it); anything else is painted now.
    /// </summary>
    public TextureImage? TakeSprite(string name) => _warm.TryRemove(name, out var job) ? job.Value : Paint(name);

    /// <summary>Takes one warm-up image that is already painted, without waiting.</summary>
    public bool TryTakePainted(out string name, out TextureImage? image)
    {
        foreach (var (key, job) in _warm)
        {
            if (job.IsValueCreated && _warm.TryRemove(key, out _))
            {
                name = key;
                image = job.Value;
                return true;
            }
        }

        name = string.Empty;
        image = null;
        return false;
    }

    /// <summary>The bundled typefaces (waits for them on first use).</summary>
    public FontSet Fonts => _fonts.GetAwaiter().GetResult();

    /// <summary>White glyphs on transparent, premultiplied, at a font size of <paramref name="pixelHeight"/>, with the pen origin.</summary>
    public TextImage RenderText(string text, FontWeight weight, float pixelHeight)
    {
        var image = MipChain.Single(_text.GetAwaiter().GetResult().Render(text, weight, pixelHeight));
        using var font = TextRasterizer.CreateFont(Fonts[weight], pixelHeight);
        var advance = font.MeasureText(text, out var ink);
        if (ink.IsEmpty)
        {
            return new TextImage(image, 0f, 0f, advance);
        }

        // The rasteriser crops to the ink and pads it evenly; the padding follows from the image size.
        var left = MathF.Floor(ink.Left);
        var top = MathF.Floor(ink.Top);
        var pad = (image.Width - (MathF.Ceiling(ink.Right) - left)) / 2f;
        return new TextImage(image, pad - left, pad - top, advance);
    }

    private void Add(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (!_warm.ContainsKey(name))
            {
                _warmUp.Add(name);
                _warm[name] = new Lazy<TextureImage?>(() => Paint(name), LazyThreadSafetyMode.ExecutionAndPublication);
            }
        }
    }

    private TextureImage? Paint(string name)
    {
        // A missing font is a broken install and stops the game; a failing picture only loses that picture.
        var library = _library.GetAwaiter().GetResult();
        try
        {
            if (!library.TryRender(name, out var image))
            {
                return null;
            }

            return MipChain.Build(image);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Ostrana: painting sprite '{name}' failed: {e.Message}");
            return null;
        }
    }
}
