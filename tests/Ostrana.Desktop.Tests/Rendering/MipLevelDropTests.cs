/*
 * Runs the renderer in a real window over a scene with one card, in two tests with a hidden ring
 * on it, and checks what ReleaseIdleArt frees, when textures are painted again and what reaches
 * the picture. Each test makes a RendererWindow, whose build callback fills _card and _ring, then
 * steps the engine before it draws. Where pictures are compared, a second renderer that has
 * released nothing draws the same engine state, and LargestDifference reads the two PNGs.
 */
using System.Numerics;
using Ostrana.Desktop.Rendering;
using Ostrana.Desktop.Tests.Window;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using SkiaSharp;

namespace Ostrana.Desktop.Tests.Rendering;

/// <summary>Mip levels no quad reads are let go without changing the picture, and come back when a quad needs them.</summary>
[Collection(WindowCollection.NAME)]
public sealed class MipLevelDropTests : IDisposable
{
    private const int WIDTH = 960;
    private const int HEIGHT = 540;
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-mips-").FullName;
    /// <summary>
    /// Null until the window's build callback has run, so tests use it after making the
    /// RendererWindow.
    /// </summary>
    private GameObject? _card;
    private GameObject? _ring;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_card_drawn_small_keeps_its_picture_without_its_top_levels_and_gets_them_back_when_drawn_large()
    {
        using var window = new RendererWindow(WIDTH, HEIGHT, Build, []);
        var engine = window.Engine;
        string full = Shot("full"), dropped = Shot("dropped"), large = Shot("large"), fresh = Shot("fresh");
        using (var renderer = window.NewRenderer())
        {
            engine.Frame(1f / 60f);
            renderer.Draw(engine, full);
            // With 22.5 world units over 540 pixels a unit is 24 pixels, so the 1.7-unit card
            // covers about 41 pixels with a texture 250 texels wide.
            Assert.True(renderer.ReleaseIdleArt(), "a card drawn at a sixth of its size kept its top levels");
            // The first call took all there was to take, so a second must report that it freed
            // nothing.
            Assert.False(renderer.ReleaseIdleArt());
            // The card's quad now names another texture, so it is drawn again though nothing moved.
            engine.Frame(1f / 60f);
            renderer.Draw(engine, dropped);
            Assert.False(renderer.MissedArt);

            // Drawn larger than half its size, the card needs its top level: it is painted again before
            // the frame is drawn, so no frame shows the smaller one.
            _card!.Transform.LocalScale = new Vector3(4f, 4f, 1f);
            // At scale 4 the card is about 163 pixels wide. The level of half size has 125 texels
            // across, too few for that.
            engine.Frame(1f / 60f);
            // Still zero after the engine's step: the repaint happens inside Draw, where the count
            // goes to one.
            Assert.Equal(0, renderer.DetailRepaints);
            renderer.Draw(engine, large);
            Assert.Equal(1, renderer.DetailRepaints);
            Assert.False(renderer.MissedArt);
            Assert.False(renderer.ReleaseIdleArt(), "levels a quad reads were let go");
        }

        // The engine is not stepped between the two draws, so both renderers see the same scene
        // state.
        using (var renderer = window.NewRenderer())
        {
            renderer.Draw(engine, fresh);
        }

        // The smaller texture holds the very levels the full one read.
        Assert.Equal(0, LargestDifference(full, dropped));
        Assert.Equal(0, LargestDifference(large, fresh));
    }

    [DisplayFact]
    public void A_ring_made_ahead_and_not_shown_yet_drops_the_levels_its_card_never_reads_and_shows_as_a_fresh_window_would()
    {
        using var window = new RendererWindow(WIDTH, HEIGHT, BuildWithRing, ["card_face_0", "card_selected_frame"]);
        var engine = window.Engine;
        window.Art.StartWarmUp();
        // Painting has to be finished before the draws below, which turn the painted images into
        // textures.
        window.Art.WarmUp!.Wait();
        string shown = Shot("shown"), fresh = Shot("fresh");
        using (var renderer = window.NewRenderer())
        {
            DrawUntilUploaded(window, renderer);
            // Taken before the release as the base of the exact sum: at 4 bytes a texel the two
            // top levels are 350,000 + 399,600 = 749,600 bytes, and a lower level going too would
            // break the equality.
            var before = renderer.SpriteTextureBytes;
            Assert.True(renderer.ReleaseIdleArt());
            // Both the card's and the ring's top levels (250×350 and 270×370 texels) went.
            Assert.Equal(before - (250 * 350 * 4) - (270 * 370 * 4), renderer.SpriteTextureBytes);

            // The ring's first draw comes after its top level went, so it must manage with what is
            // left: no repaint and nothing missed.
            _ring!.SetActive(true);
            engine.Frame(1f / 60f);
            renderer.Draw(engine, shown);
            Assert.Equal(0, renderer.DetailRepaints);
            Assert.False(renderer.MissedArt);
        }

        using (var renderer = window.NewRenderer())
        {
            renderer.Draw(engine, fresh);
        }

        Assert.Equal(0, LargestDifference(shown, fresh));
    }

    [DisplayFact]
    public void A_ring_dropped_with_its_card_is_painted_whole_ahead_of_its_first_draw_in_a_larger_window()
    {
        using var window = new RendererWindow(WIDTH, HEIGHT, BuildWithRing, ["card_face_0", "card_selected_frame"]);
        var engine = window.Engine;
        window.Art.StartWarmUp();
        window.Art.WarmUp!.Wait();
        using var renderer = window.NewRenderer();
        DrawUntilUploaded(window, renderer);
        Assert.True(renderer.ReleaseIdleArt());

        // Four times the pixels across: the card now reads its top level, and so will its ring.
        engine.Screen.Resize(WIDTH * 4, HEIGHT * 4);
        // At 2160 pixels high a unit is 96 pixels, which makes the card about 163 pixels wide, as
        // scale 4 does in the small window.
        engine.Frame(1f / 60f);
        renderer.Draw(engine);
        // Read after the first large draw, so the card's own repaint is already counted and
        // showing the ring must add none.
        var repainted = renderer.DetailRepaints;
        DrawUntilUploaded(window, renderer);

        _ring!.SetActive(true);
        engine.Frame(1f / 60f);
        renderer.Draw(engine);
        Assert.Equal(repainted, renderer.DetailRepaints);
        Assert.False(renderer.MissedArt);
    }

    /// <summary>
    /// Draws whole frames because warm images are used up by drawing; it returns at once when none
    /// are waiting.
    /// </summary>
    private static void DrawUntilUploaded(RendererWindow window, WorldRenderer renderer)
    {
        while (window.Art.HasWarmImages)
        {
            window.Engine.Frame(1f / 60f);
            renderer.Draw(window.Engine);
        }
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    /// <summary>
    /// Returns the largest gap in red, green or blue at any pixel; alpha is not compared. Colours
    /// (10, 20, 30) and (12, 20, 25) give 5, and 0 means that the colours match exactly. The bytes
    /// are subtracted as ints, so a negative gap does not wrap.
    /// </summary>
    internal static int LargestDifference(string a, string b)
    {
        using var first = SKBitmap.Decode(a);
        using var second = SKBitmap.Decode(b);
        Assert.Equal(first.Width, second.Width);
        var largest = 0;
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                SKColor p = first.GetPixel(x, y), q = second.GetPixel(x, y);
                largest = Math.Max(largest, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue)));
            }
        }

        return largest;
    }

    private void Build(Scene scene)
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(20, 9.75f, -10);
        camera.AddComponent<Camera>();
        _card = new GameObject("Card");
        _card.Transform.Position = new Vector3(20, 9.75f, 0);
        // 250 texels at 250 / 1.7 per unit make the card 1.7 units wide and 2.38 tall.
        _card.AddComponent<SpriteRenderer>().Sprite = new Sprite("card_face_0", 250, 350, 250f / 1.7f);
    }

    private void BuildWithRing(Scene scene)
    {
        // Comes first because the ring takes the card's transform as its parent.
        Build(scene);
        _ring = new GameObject("Ring", _card!.Transform);
        _ring.AddComponent<SpriteRenderer>().Sprite = new Sprite("card_selected_frame", 270, 370, 250f / 1.7f);
        // Inactive from the start, so its texture can be uploaded and released before anything
        // draws it.
        _ring.SetActive(false);
    }
}
