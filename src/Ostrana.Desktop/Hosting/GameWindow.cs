using Ostrana.Engine.Scenes;
using Raylib_cs;

namespace Ostrana.Desktop.Hosting;

/// <summary>The game's one window: opening it, its events each frame (close, F11, resize, focus) and closing it.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string TITLE = "Ostrana";
    public const int TARGET_FPS = 60;

    private readonly PauseTracker _pause = new();
    private int _frameRate = TARGET_FPS;

    public GameWindow(int width, int height)
    {
        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, TITLE);
        if (!Raylib.IsWindowReady())
        {
            RaylibLog.DrainTo(Console.Error);
            throw new HostStartException("Ostrana could not open its window (OpenGL 3.3 may be missing).");
        }

        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TARGET_FPS);
    }

    /// <summary>Frames per second the loop keeps to: 60, or what the game asked for with Application.TargetFrameRate.</summary>
    public int FrameRate => _frameRate;

    public bool CloseRequested { get; private set; }
    public bool IsMinimised { get; private set; }

    /// <summary>Reads this frame's window events into the engine; true when the window changed and needs a redraw.</summary>
    public bool Update(EngineHost engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CloseRequested |= Raylib.WindowShouldClose();
        var changed = false;
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // Borderless windowed behaves under X11 with or without a window manager; a video-mode
            // switch does not.
            Raylib.ToggleBorderlessWindowed();
            changed = true;
        }

        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != engine.Screen.Width || height != engine.Screen.Height)
        {
            engine.Screen.Resize(width, height);
            changed = true;
        }

        var asked = engine.Application.TargetFrameRate > 0 ? engine.Application.TargetFrameRate : TARGET_FPS;
        if (asked != _frameRate)
        {
            _frameRate = asked;
            Raylib.SetTargetFPS(asked);
        }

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
