using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Draws a frame: the camera's view over the whole window, the world's renderers back to front,
/// then the UI. The frame's quads are recorded first and compared with the last frame's; when the
/// back buffer still holds that frame, only the pixels under quads that changed are drawn again
/// (software GL spends its time per pixel touched). Textures and text are cached, so a steady
/// frame allocates nothing.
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
    private readonly RetainedBackBuffer _backBuffer = new();
    private readonly DamageRegion _damage = new();
    private readonly DrawList _frame = new();
    private Base _lastBase;
    private int _lastWidth;
    private int _lastHeight;
    private long _backdropChanges;

    public WorldRenderer(ArtWorkshop art, SkiaTextMeasurer measurer)
    {
        _sprites = new SpriteTextures(art);
        _texts = new TextTextures(art);
        _spriteDrawer = new SpriteDrawer(_sprites, _frame);
        _backdrop = new BackdropLayer(_sprites);
        _textDrawer = new TextDrawer(_texts, _frame);
        _ui = new UiPass(_sprites, _texts, measurer, _frame);
    }

    /// <summary>
    /// Whether drawing waits for art that is still being painted. Off for the very first frame, so
    /// the window shows the scene's background at once; whatever was left out is drawn next frame.
    /// </summary>
    public bool WaitForArt { get; set; } = true;

    /// <summary>True when the last frame left something out because its art was not ready.</summary>
    public bool MissedArt { get; private set; }

    /// <summary>Window pixels the last frame drew: all of them, or those under what changed.</summary>
    public long PixelsDrawn { get; private set; }

    public int SpriteTextureCount => _sprites.Count;
    public int TextTextureCount => _texts.Count;

    /// <summary>Bytes the sprite textures hold in GL, every level counted.</summary>
    public long SpriteTextureBytes => _sprites.Bytes;

    /// <summary>How many sprite textures were painted again because a quad needed levels they had let go.</summary>
    public int DetailRepaints => _sprites.Repaints;

    /// <summary>Draws and presents a frame (input is not polled); with <paramref name="capturePath"/> the frame is also saved as a PNG.</summary>
    public void Draw(EngineHost engine, string? capturePath = null)
    {
        Raylib.BeginDrawing();
        DrawContent(engine);
        if (capturePath is not null)
        {
            ScreenCapture.Save(capturePath);
        }

        _sprites.UploadPainted(WARM_UPLOAD_BUDGET);
        // EndDrawing without its wait and its input poll: the host loop paces frames and reads input
        // once after its own wait, so a key pressed and released in between is not read twice over and lost.
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Everything between BeginDrawing and EndDrawing (the frame benchmark times this).</summary>
    public void DrawContent(EngineHost engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        MissedArt = false;
        int width = engine.Screen.Width, height = engine.Screen.Height;
        var kept = _backBuffer.HoldsLastFrame(width, height);
        _frame.Begin(width, height);
        var camera = Camera.Main;
        var view = camera is null ? default : ViewTransform.From(camera);
        Base under;
        if (camera is null)
        {
            _backdrop.Dispose();
            under = new Base(BaseKind.Black, default);
        }
        else
        {
            under = RecordWorld(engine, camera, view);
        }

        var firstUi = _frame.Count;
        MissedArt |= !_ui.Draw(engine, WaitForArt);
        // The interface's pictures come in at sizes of their own (a button appearing, a pop-up opening
        // past its size): they keep every level.
        _frame.Grow(firstUi, float.PositiveInfinity);
        if (width != _lastWidth || height != _lastHeight)
        {
            _sprites.ForgetDetail();
            (_lastWidth, _lastHeight) = (width, height);
        }

        _sprites.NoteDetail(_frame);

        var window = new PixelRect(0, 0, width, height);
        _damage.Clear();
        if (kept && under == _lastBase)
        {
            FrameDiff.Collect(_frame.Last, _frame.Items, _damage);
        }
        else
        {
            _damage.Add(window);
        }

        // Mirrored quads (negative scale, a card past 90 degrees about y) must not be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        PixelsDrawn = 0;
        foreach (var area in _damage.Rects)
        {
            var clipped = area.Intersect(window);
            PixelsDrawn += clipped.Area;
            DrawReplay.Scissor(clipped);
            if (under.Kind == BaseKind.Backdrop)
            {
                _backdrop.Blit(clipped);
            }
            else
            {
                Raylib.ClearBackground(Raylib_cs.Color.Black);
            }

            DrawReplay.Play(_frame.Items, clipped);
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        _backBuffer.Drawn(width, height);
        _lastBase = under;
        _texts.EndFrame();
        _sprites.EndFrame();
    }

    /// <summary>
    /// Lets go of art the window no longer needs while nothing moves: the felt's own texture, once its
    /// target holds it, the mip levels no quad reads and the menu's pictures at a table they were never
    /// shown at. True when that freed memory.
    /// </summary>
    public bool ReleaseIdleArt() =>
        _backdrop.ReleaseSource() | _sprites.DropUnreadLevels() | _sprites.ReleaseNeverDrawn(WarmUpSprites.MenuPictures);

    public void Dispose()
    {
        _backdrop.Dispose();
        _sprites.Dispose();
        _texts.Dispose();
    }

    /// <summary>Records the world's quads; returns what lies under them.</summary>
    private Base RecordWorld(EngineHost engine, Camera camera, in ViewTransform view)
    {
        var renderers = engine.Renderers.Sorted();
        var start = 0;
        var under = new Base(BaseKind.Background, default);
        if (renderers.Count > 0 && renderers[0] is SpriteRenderer back && _backdrop.TryPrepare(back, view, engine.Screen.Width, engine.Screen.Height, out var changed))
        {
            start = 1;
            // A new felt is under every pixel, so the whole frame is drawn again.
            under = new Base(BaseKind.Backdrop, changed ? _backdropChanges + 1 : _backdropChanges);
            _backdropChanges = under.Version;
            // The felt painted again after the window changed is drawn as soon as it is ready.
            MissedArt |= _backdrop.IsStandIn;
        }
        else
        {
            _backdrop.Dispose();
            var screen = new ScreenAffine(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);
            _frame.Quad(GpuTexture.White, screen, 0f, 0f, engine.Screen.Width, engine.Screen.Height, 0f, 0f, 1f, 1f, QuadWriter.Premultiplied(camera.Background));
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

        return under;
    }

    private enum BaseKind
    {
        /// <summary>Black: no camera.</summary>
        Black,

        /// <summary>Black, then the camera's background colour as the first quad.</summary>
        Background,

        /// <summary>The felt's target, copied.</summary>
        Backdrop,
    }

    /// <summary>What a frame is drawn on; <see cref="Version"/> counts the felt's redraws.</summary>
    private readonly record struct Base(BaseKind Kind, long Version);
}
