using System.Numerics;
using Ostrana.Desktop.Rendering;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Raylib_cs;

namespace Ostrana.Desktop.Tests.Rendering;

/// <summary>A real window with an engine over one scene and the art to draw it, for the renderer's window tests.</summary>
internal sealed class RendererWindow : IDisposable
{
    public RendererWindow(int width, int height, Action<Scene> build, IReadOnlyList<string> warmUp)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Ostrana renderer test");
        try
        {
            Engine = new EngineHost(new EngineOptions { Scenes = [build], ScreenWidth = width, ScreenHeight = height });
            Engine.Start(0);
            // Painted on first use, on this thread: the GL context is this thread's.
            Art = new ArtWorkshop(Path.Combine(AppContext.BaseDirectory, "Fonts"), warmUp);
            Measurer = new SkiaTextMeasurer(() => Art.Fonts);
        }
        catch
        {
            // A window left open would break the next window test.
            Raylib.CloseWindow();
            throw;
        }
    }

    public EngineHost Engine { get; }

    public ArtWorkshop Art { get; }

    public SkiaTextMeasurer Measurer { get; }

    public WorldRenderer NewRenderer() => new(Art, Measurer);

    /// <summary>The table's camera and its felt, where the table scene puts them.</summary>
    public static void AddCameraAndFelt()
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(20, 9.75f, -10);
        camera.AddComponent<Camera>();
        var felt = new GameObject("Felt");
        felt.Transform.Position = new Vector3(20, 9.75f, 10);
        felt.AddComponent<SpriteRenderer>().Sprite = new Sprite("table_bg_0", 1920, 1080, 1080f / 22.5f);
    }

    public void Dispose()
    {
        Measurer.Dispose();
        Engine.Release();
        Raylib.CloseWindow();
    }
}
