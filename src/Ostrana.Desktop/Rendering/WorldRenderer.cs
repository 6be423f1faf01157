using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Draws a frame: the camera's view over the whole window, the world's renderers back to front,
/// then the UI. Textures and text are cached, so a steady frame allocates nothing.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>GL time a drawn frame may spend uploading warm-up textures nobody asked for yet.</summary>
    private static readonly TimeSpan WARM_UPLOAD_BUDGET = TimeSpan.FromMilliseconds(4);

    private readonly SpriteTextures _sprites;
    private readonly TextTextures _texts;
    private readonly SpriteDrawer _spriteDrawer;
    private readonly BackdropLayer _backdrop;
    private readonly TextDrawer _textDrawer;
    private readonly UiPass _ui;

    public WorldRenderer(ArtWorkshop art, SkiaTextMeasurer measurer)
    {
        _sprites = new SpriteTextures(art);
        _texts = new TextTextures(art);
        _spriteDrawer = new SpriteDrawer(_sprites);
        _backdrop = new BackdropLayer(_sprites);
        _textDrawer = new TextDrawer(_texts);
        _ui = new UiPass(_sprites, _texts, measurer);
    }

    /// <summary>
    /// Whether drawing waits for art that is still being painted. Off for the very first frame, so
    /// the window shows the scene's background at once; whatever was left out is drawn next frame.
    /// </summary>
    public bool WaitForArt { get; set; } = true;

    /// <summary>True when the last frame left something out because its art was not ready.</summary>
    public bool MissedArt { get; private set; }

    public int SpriteTextureCount => _sprites.Count;
    public int TextTextureCount => _texts.Count;

    /// <summary>Draws and presents a frame; with <paramref name="capturePath"/> the frame is also saved as a PNG.</summary>
    public void Draw(EngineHost engine, string? capturePath = null)
    {
        Raylib.BeginDrawing();
        DrawContent(engine);
        if (capturePath is not null)
        {
            ScreenCapture.Save(capturePath);
        }

        _sprites.UploadPainted(WARM_UPLOAD_BUDGET);
        Raylib.EndDrawing();
    }

    /// <summary>Everything between BeginDrawing and EndDrawing (the frame benchmark times this).</summary>
    public void DrawContent(EngineHost engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        MissedArt = false;
        // Mirrored quads (negative scale, a card past 90 degrees about y) must not be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (Camera.Main is { } camera)
        {
            DrawWorld(engine, camera);
        }

        MissedArt |= !_ui.Draw(engine, WaitForArt);
        Raylib.EndBlendMode();
        _texts.EndFrame();
    }

    public void Dispose()
    {
        _backdrop.Dispose();
        _sprites.Dispose();
        _texts.Dispose();
    }

    private void DrawWorld(EngineHost engine, Camera camera)
    {
        var view = ViewTransform.From(camera);
        var renderers = engine.Renderers.Sorted();
        var start = 0;
        if (renderers.Count > 0 && renderers[0] is SpriteRenderer back && _backdrop.TryDraw(back, view, engine.Screen.Width, engine.Screen.Height))
        {
            start = 1;
        }
        else
        {
            Raylib.DrawRectangle(0, 0, engine.Screen.Width, engine.Screen.Height, QuadWriter.Premultiplied(camera.Background));
        }

        for (var i = start; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case SpriteRenderer sprite:
                    MissedArt |= !_spriteDrawer.Draw(sprite, view, WaitForArt);
                    break;
                case WorldText text:
                    MissedArt |= !_textDrawer.Draw(text, view, WaitForArt);
                    break;
            }
        }
    }
}
