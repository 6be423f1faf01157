using Ostrana.Desktop.Audio;
using Ostrana.Desktop.CommandLine;
using Ostrana.Desktop.Input;
using Ostrana.Desktop.Native;
using Ostrana.Desktop.Rendering;
using Ostrana.Desktop.Windowing;
using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Data;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;

namespace Ostrana.Desktop.Hosting;

/// <summary>Builds the desktop game (window, audio, engine, renderer) and runs it to the end.</summary>
public static class DesktopHost
{
    public const int WINDOW_WIDTH = 1280;
    public const int WINDOW_HEIGHT = 720;

    /// <summary>The debug log in the data folder, beside the profile.</summary>
    public const string LOG_FILE_NAME = "ostrana.log";

    /// <summary>Runs the game; returns the exit code. Throws <see cref="HostStartException"/> when it cannot start here.</summary>
    public static int Run(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        StartupTimings.Mark("main");
        SoftwareGlThreads.Apply();
        if (options.ScreenshotPath is { } shot)
        {
            ScreenshotTarget.Prepare(shot);
        }

        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable, out var connection) is { } problem)
        {
            throw new HostStartException(problem);
        }

        PrepareDataDirectory(options.DataDirectory);
        // From here on a signal quits through the game's own quit, saving the profile, even mid start-up.
        using var signals = new QuitSignals();
        // The data files are read and checked while the window opens.
        var gameData = Task.Run(GameData.Check);
        // GLFW's private functions are looked up in Raylib's library while the window opens.
        var glfwLookup = Task.Run(Glfw.TryOpen);
        var icon = Task.Run(WindowIcon.Paint);
        // Skia and the fonts load while the window opens; the cards are painted while the first frames draw.
        var art = new ArtWorkshop(Path.Combine(AppContext.BaseDirectory, "Fonts"), WarmUpSprites.Names);
        // A screenshot run keeps to the window it is given, so its picture is the same everywhere; --size
        // wins over the place remembered from last time.
        var windowFile = options.ScreenshotPath is null ? Path.Combine(options.DataDirectory, WindowStateFile.FILE_NAME) : null;
        var (width, height) = options.WindowSize ?? (WINDOW_WIDTH, WINDOW_HEIGHT);
        var remembered = windowFile is null || options.WindowSize is not null ? null : WindowStateFile.Load(windowFile);
        using var window = new GameWindow(width, height, remembered);
        StartupTimings.Mark("window");
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        WaitForGameData(gameData);
        StartupTimings.Mark("data");
        var glfw = glfwLookup.GetAwaiter().GetResult();
        var buttons = new ButtonQueue();
        if (glfw is not null)
        {
            GlfwButtonCallback.Install(glfw, buttons);
        }

        art.StartWarmUp();
        using var audio = new RaylibAudioBackend();
        var engine = new EngineHost(new EngineOptions
        {
            Scenes = GameBoot.Scenes,
            Seed = options.Seed,
            ScreenWidth = width,
            ScreenHeight = height,
            PersistentDataPath = options.DataDirectory,
            Version = AppVersion.Current,
            Audio = audio,
            Platform = new DesktopPlatform(),
            LogToConsole = true,
            LogFilePath = Path.Combine(options.DataDirectory, LOG_FILE_NAME),
        });
        engine.MakeCurrent();
        GameServices.Configure(GameServices.Local(options.DataDirectory, options.Analytics));
        try
        {
            using var measurer = new SkiaTextMeasurer(() => art.Fonts);
            UiSettings.SetTextMeasurer(engine, measurer);
            using var renderer = new WorldRenderer(art, measurer);
            using var idle = new IdleWaiter(WindowWakeup.TryCreate(connection, glfw?.X11Window()));
            signals.WakeWith(idle.WakeNow);
            var screenshot = Screenshot(options, engine);
            GameBoot.Configure(straightToTable: screenshot is not null);
            var input = new RaylibInputFeed(buttons, buttonEvents: glfw is not null);
            var loop = new FrameLoop(engine, window, input, renderer, idle, screenshot, () => signals.Requested);
            loop.FirstFrameDrawn += () =>
            {
                StartupTimings.Mark("first-frame");
                audio.OpenInBackground();
            };
            // The menu is ready for the player once a frame of it is drawn with all of its art.
            var menuTimed = false;
            var menuLoaded = false;
            loop.FrameDrawn += () =>
            {
                StartupTimings.CountFrame();
                if (menuLoaded && !menuTimed && !renderer.MissedArt)
                {
                    menuTimed = true;
                    StartupTimings.Mark("menu");
                }
            };
            engine.Scenes.SceneLoaded += scene =>
            {
                if (scene.BuildIndex == GameBoot.TABLE_SCENE)
                {
                    StartupTimings.Mark("table");
                }

                menuLoaded = scene.BuildIndex == GameBoot.MAIN_MENU_SCENE;
            };
            engine.Start(GameBoot.SPLASH_SCENE);
            StartupTimings.Mark("scene");
            // Components save on quit, before the window goes.
            return QuitGuard.Run(engine, loop.Run);
        }
        finally
        {
            if (windowFile is not null && WindowStateFile.Save(windowFile, window.State) is { } saveProblem)
            {
                engine.Log.Write(LogLevel.Warning, $"The window's place could not be saved to {windowFile}: {saveProblem}");
            }

            RaylibLog.DrainTo(engine.Log);
            engine.Release();
        }
    }

    private static ScreenshotPlan? Screenshot(DesktopOptions options, EngineHost engine)
    {
        if (options.ScreenshotPath is not { } path)
        {
            return null;
        }

        var plan = new ScreenshotPlan(path, options.ScreenshotAtSeconds, GameBoot.TABLE_SCENE, GameBoot.IsDealComplete);
        engine.Scenes.SceneLoaded += scene => plan.OnSceneLoaded(scene, engine.Clock.Time);
        return plan;
    }

    private static void WaitForGameData(Task check)
    {
        try
        {
            check.GetAwaiter().GetResult();
        }
        catch (DataFileException e)
        {
            throw new HostStartException($"Ostrana cannot start: a data file is broken: {e.Message}");
        }
    }

    private static void PrepareDataDirectory(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostStartException($"Ostrana cannot use the data folder '{path}': {e.Message}");
        }
    }
}
