using Ostrana.Desktop.Windowing;
using Ostrana.Engine.Scenes;
using Raylib_cs;

namespace Ostrana.Desktop.Hosting;

/// <summary>The game's one window: opening it, its events each frame (close, F11, resize, focus) and closing it.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string TITLE = "Ostrana";
    public const int TARGET_FPS = 60;
    public const int MIN_WIDTH = 320;
    public const int MIN_HEIGHT = 180;

    private readonly PauseTracker _pause = new();
    private readonly WindowKeeper _keeper;

    /// <param name="saved">Where the window was left last time; null opens it at the default size.</param>
    public GameWindow(int width, int height, WindowState? saved)
    {
        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, TITLE);
        if (!Raylib.IsWindowReady())
        {
            RaylibLog.DrainTo(Console.Error);
            throw new HostStartException("Ostrana could not open its window (OpenGL 3.3 may be missing).");
        }

        Raylib.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        _keeper = WindowKeeper.Open(saved, MIN_WIDTH, MIN_HEIGHT);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Frames per second the loop keeps to: 60, or what the game asked for with Application.TargetFrameRate.</summary>
    public int FrameRate { get; private set; } = TARGET_FPS;

    /// <summary>The window's state to remember for the next run.</summary>
    public WindowState State => _keeper.State();

    public bool CloseRequested { get; private set; }
    public bool IsMinimised { get; private set; }

    /// <summary>
    /// Reads this frame's window events into the engine; true when the window changed and needs a redraw.
    /// <paramref name="toggleFullscreen"/> comes from the key queue, so a quick tap of F11 counts.
    /// </summary>
    public bool Update(EngineHost engine, bool toggleFullscreen)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CloseRequested |= Raylib.WindowShouldClose();
        var changed = false;
        if (toggleFullscreen)
        {
            // Borderless windowed behaves under X11 with or without a window manager; a video-mode
            // switch does not.
            _keeper.Sample();
            Raylib.ToggleBorderlessWindowed();
            changed = true;
        }

        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != engine.Screen.Width || height != engine.Screen.Height)
        {
            _keeper.Sample();
            engine.Screen.Resize(width, height);
            changed = true;
        }

        FrameRate = engine.Application.TargetFrameRate > 0 ? engine.Application.TargetFrameRate : TARGET_FPS;

        IsMinimised = Raylib.IsWindowMinimized();
        if (_pause.Update(Raylib.IsWindowFocused(), IsMinimised) is { } paused)
        {
            engine.SetPaused(paused);
            changed = true;
        }

        return changed;
    }

    public void Dispose() => Raylib.CloseWindow();
}
