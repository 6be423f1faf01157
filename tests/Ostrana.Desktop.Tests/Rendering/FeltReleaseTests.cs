using System.Diagnostics;
using System.Numerics;
using Ostrana.Desktop.Tests.Window;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Raylib_cs;

namespace Ostrana.Desktop.Tests.Rendering;

/// <summary>The felt's texture is let go once its target holds it, and comes back when the window changes.</summary>
[Collection(WindowCollection.NAME)]
public sealed class FeltReleaseTests : IDisposable
{
    private const int WIDTH = 960;
    private const int HEIGHT = 540;
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-felt-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void After_a_resize_the_felt_let_go_is_painted_again_and_drawn_as_a_fresh_renderer_draws_it()
    {
        using var window = new RendererWindow(WIDTH, HEIGHT, Build, []);
        var engine = window.Engine;
        var kept = Path.Combine(_folder, "kept.png");
        using (var renderer = window.NewRenderer())
        {
            // The first frame paints the felt while the art library loads; the second draws its target.
            for (var frame = 0; frame < 2; frame++)
            {
                engine.Frame(1f / 60f);
                renderer.Draw(engine);
            }

            Assert.True(renderer.ReleaseIdleArt(), "the felt's texture was kept although its target holds it");
            Assert.False(renderer.ReleaseIdleArt());

            // A card moving still draws over the felt's target.
            engine.Frame(1f / 60f);
            renderer.Draw(engine);

            // The felt fits this height exactly, a rounding error inside the window's edge.
            const int WIDER = 1000, TALLER = 700;
            Raylib.SetWindowSize(WIDER, TALLER);
            engine.Screen.Resize(WIDER, TALLER);
            engine.Frame(1f / 60f);
            renderer.Draw(engine);
            // The felt is being painted again: the last one, stretched, stands in meanwhile.
            Assert.True(renderer.MissedArt);
            var started = Stopwatch.GetTimestamp();
            while (renderer.MissedArt)
            {
                Assert.True(Stopwatch.GetElapsedTime(started) < TimeSpan.FromSeconds(30), "the felt never came back");
                Thread.Sleep(10);
                engine.Frame(1f / 60f);
                renderer.Draw(engine);
            }

            renderer.Draw(engine, kept);
        }

        var whole = Path.Combine(_folder, "whole.png");
        using (var fresh = window.NewRenderer())
        {
            fresh.Draw(engine, whole);
        }

        Assert.True(File.ReadAllBytes(kept).AsSpan().SequenceEqual(File.ReadAllBytes(whole)), "The felt painted again differs from a fresh renderer's.");
    }

    private static void Build(Scene scene)
    {
        RendererWindow.AddCameraAndFelt();
        var card = new GameObject("Card");
        card.Transform.Position = new Vector3(12, 6, 0);
        card.AddComponent<SpriteRenderer>().Sprite = new Sprite("card_face_0", 250, 350, 250f / 1.7f);
    }
}
