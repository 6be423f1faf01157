/*
 * Opens a real window, fills a scene with layered cards and measures the CPU side of drawing it.
 * Run starts the engine, which calls Build, and Build makes the card parts through Layer; both
 * read the static _oneTexture, so Run sets it before the start. The main loop times sorting,
 * building and the whole frame separately. In one-texture mode a second loop then drives its own
 * draw list and sprite drawer, to time the batch filling without the renderer around it.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrana.Desktop.Rendering;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Raylib_cs;
using Color = Ostrana.Engine.Rendering.Color;

namespace Ostrana.Bench;

/// <summary>
/// The renderer's CPU time to build one frame of a full table: 54 cards of six layers each (face,
/// frame, two icons, rank text, selection frame) over the background, every card moved each frame
/// so nothing is cached but textures. Needs a display (xvfb-run).
/// </summary>
internal static class FrameBuildFigure
{
    private const int CARDS = 54;
    /// <summary>
    /// Pixels per world unit: a 250 by 350 card face comes out 1.7 units wide and 2.38 high.
    /// </summary>
    private const float CARD_PPU = 250f / 1.7f;

    /// <summary>
    /// Kept in a field because Build is handed to the engine as a scene builder and receives
    /// nothing but the scene.
    /// </summary>
    private static bool _oneTexture;

    public static void Run(int frames, bool oneTexture = false)
    {
        _oneTexture = oneTexture;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Textures need the GL context that comes with the window, so the window opens before any
        // art or renderer is made.
        Raylib.InitWindow(1280, 720, "Ostrana bench");
        var art = new ArtWorkshop(Path.Combine(AppContext.BaseDirectory, "Fonts"), WarmUpSprites.Names);
        art.StartWarmUp();
        using var measurer = new SkiaTextMeasurer(() => art.Fonts);
        var engine = new EngineHost(new EngineOptions { Scenes = [Build], ScreenWidth = 1280, ScreenHeight = 720 });
        engine.Start(0);
        // The block ends before the window closes, so the renderer is disposed while the GL
        // context still exists.
        using (var renderer = new WorldRenderer(art, measurer))
        {
            var cards = engine.World.FindObjectsOfType<SortingGroup>();
            var build = new List<double>();
            var frame = new List<double>();
            var sort = new List<double>();
            long allocated = 0;
            // The first 30 frames are warm-up and are not recorded. With 600 asked for, 630 run
            // and 600 count, which is why the allocation total can be divided by the frames asked
            // for.
            for (var i = 0; i < frames + 30; i++)
            {
                // Every card moves: the world matrices are recomputed, as during a deal.
                for (var c = 0; c < cards.Count; c++)
                {
                    var t = cards[c].Transform;
                    // The height swings between 4 and 6, replacing the row height that Build set.
                    // Adding the card's index shifts the phase by one radian a card, so neighbours
                    // stand at different heights.
                    t.LocalPosition = t.LocalPosition with { Y = 5 + MathF.Sin((i * 0.05f) + c) };
                }

                engine.Frame(1f / 60f);
                var sortStart = Stopwatch.GetTimestamp();
                // Only the time of this call matters and its result is dropped. It runs before
                // frameStart is taken, so it adds to neither of the other two timings.
                _ = engine.Renderers.Sorted();
                var sortTime = Stopwatch.GetElapsedTime(sortStart);
                var frameStart = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                renderer.DrawContent(engine);
                // Read before EndDrawing, which submits what is still batched and swaps the
                // buffers; that part falls only into the whole-frame figure.
                var elapsed = Stopwatch.GetElapsedTime(start);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Raylib.EndDrawing();
                if (i >= 30)
                {
                    build.Add(elapsed.TotalMilliseconds);
                    sort.Add(sortTime.TotalMilliseconds);
                    frame.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                    allocated += bytes;
                }
            }

            if (_oneTexture)
            {
                // Our side alone: sorting and filling the batch, without the GL submission.
                using var textures = new SpriteTextures(art);
                var list = new DrawList();
                var drawer = new SpriteDrawer(textures, list);
                var emit = new List<double>();
                // The count here is fixed, whatever number of frames was asked for: 300 run and
                // 270 are recorded. The cards are no longer moved in this loop.
                for (var i = 0; i < 300; i++)
                {
                    engine.Frame(1f / 60f);
                    Raylib.BeginDrawing();
                    var view = ViewTransform.From(Camera.Main!);
                    var start = Stopwatch.GetTimestamp();
                    var sorted = engine.Renderers.Sorted();
                    list.Begin(1280, 720);
                    for (var r = 0; r < sorted.Count; r++)
                    {
                        // Anything sorted that is not a sprite, such as a text, is passed over.
                        if (sorted[r] is SpriteRenderer sprite)
                        {
                            drawer.Draw(sprite, view, true);
                        }
                    }

                    DrawReplay.Play(list.Items, new PixelRect(0, 0, 1280, 720));
                    Raylib.EndScissorMode();
                    var elapsed = Stopwatch.GetElapsedTime(start);
                    Rlgl.DrawRenderBatchActive();
                    Raylib.EndDrawing();
                    if (i >= 30)
                    {
                        emit.Add(elapsed.TotalMilliseconds);
                    }
                }

                emit.Sort();
                Console.WriteLine($"sort and batch fill without GL submission: median {emit[emit.Count / 2]:0.000} ms");
            }

            build.Sort();
            sort.Sort();
            Console.WriteLine($"sorting alone: median {sort[sort.Count / 2]:0.000} ms");
            frame.Sort();
            Console.WriteLine($"{(_oneTexture ? "one texture, no texts: " : "")}frame build ({engine.Renderers.Count} renderers, {renderer.SpriteTextureCount} sprite textures, {renderer.TextTextureCount} texts): " +
                $"median {build[build.Count / 2]:0.000} ms, p95 {build[(int)(build.Count * 0.95)]:0.000} ms; " +
                $"whole frame with GL and present median {frame[frame.Count / 2]:0.0} ms; {allocated / frames} B allocated per frame");
        }

        engine.Release();
        Raylib.CloseWindow();
    }

    private static void Build(Scene scene)
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(20, 9.75f, -10);
        camera.AddComponent<Camera>();
        var bg = new GameObject("Background");
        bg.Transform.Position = new Vector3(20, 9.75f, 10);
        // 1080 / 22.5 gives 48 pixels a unit, so the background covers 40 by 22.5 units, centred
        // on the camera.
        bg.AddComponent<SpriteRenderer>().Sprite = new Sprite("table_bg_0", 1920, 1080, 1080f / 22.5f);
        string[] ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
        for (var i = 0; i < CARDS; i++)
        {
            // As 4 and 13 share no factor, the first 52 cards are all different pairs of suit and
            // rank; cards 52 and 53 repeat cards 0 and 1.
            var suit = i % 4;
            var rank = i % 13;
            var card = new GameObject($"Card{i}");
            // Three rows of 18. Card 20 is in column 2 of row 1, at x 6.2 and y 9; the division by
            // 18 is a whole-number one and gives the row.
            card.Transform.Position = new Vector3(2 + (i % 18 * 2.1f), 3 + (i / 18 * 6f), 0);
            // The layer orders 0 to 4 are the same on each card, so this order is what tells the
            // cards apart.
            card.AddComponent<SortingGroup>().SortingOrder = i;
            Layer(card, "card_face_0", 250, 350, Vector3.Zero, 1f, 0);
            Layer(card, "frame_0", 250, 350, Vector3.Zero, 1f, 1);
            Layer(card, $"suit_0_{suit}", 128, 128, new Vector3(-0.55f, 0.45f, 0), 0.35f, 2);
            // Ranks 10 to 12 (J, Q, K) take a larger picture of their own: card 11 has suit 3 and
            // rank 11 and uses face_0_3_Q. Lower ranks reuse the small icon's texture and add no
            // new one.
            Layer(card, rank >= 10 ? $"face_0_{suit}_{ranks[rank]}" : $"suit_0_{suit}", rank >= 10 ? 180 : 128, rank >= 10 ? 240 : 128, new Vector3(0.1f, -0.35f, 0), 0.9f, 2);
            Layer(card, "card_selected_frame", 270, 370, Vector3.Zero, 1f, 3);
            var value = new GameObject("Value", card.Transform);
            value.Transform.LocalPosition = new Vector3(-0.5f, 0.85f, 0);
            var text = value.AddComponent<WorldText>();
            text.Text = ranks[rank];
            // Texts bring textures of their own, so they are switched off when the cards are to
            // share one.
            value.SetActive(!_oneTexture);
            text.Height = 0.55f;
            text.Color = new Color(0.1f, 0.1f, 0.12f);
            text.SortingOrder = 4;
        }
    }

    private static void Layer(GameObject card, string sprite, int width, int height, Vector3 position, float scale, int order)
    {
        var layer = new GameObject(sprite, card.Transform);
        layer.Transform.LocalPosition = position;
        layer.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = layer.AddComponent<SpriteRenderer>();
        // Only the texture name is swapped. Sizes, scales and orders stay, so both modes lay out
        // the same card sprites; the background does not pass through here and keeps its own
        // texture.
        renderer.Sprite = new Sprite(_oneTexture ? "card_face_0" : sprite, width, height, CARD_PPU);
        renderer.SortingOrder = order;
    }
}
