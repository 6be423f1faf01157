using Ostrana.Desktop.Audio;
using Ostrana.Desktop.CommandLine;
using Ostrana.Desktop.Input;
using Ostrana.Desktop.Native;
using Ostrana.Desktop.Rendering;
using Ostrana.Desktop.Startup;
using Ostrana.Desktop.Windowing;
using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Data;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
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
        CHeapArenas.Limit();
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
        using var jitProfile = StartupJitProfile.Begin(options.DataDirectory, new RuntimeJitProfiler(), StartupJitProfile.ThisBuild);
        // From here on a signal quits through the game's own quit, saving the profile, even mid start-up.
        using var signals = new QuitSignals();
        // The data files are read and checked while the window opens.
        var gameData = Task.Run(GameData.Check);
        // GLFW's private functions are looked up in Raylib's library while the window opens.
        var glfwLookup = Task.Run(Glfw.TryOpen);
        var icon = Task.Run(WindowIcon.Paint);
        // Skia and the fonts load while the window opens; the cards are painted while the first frames draw.
        var art = new ArtWorkshop(Path.Combine(AppContext.BaseDirectory, "Fonts"), WarmUpSprites.Menu);
        // A screenshot run keeps to the window it is given, so its picture is the same everywhere; --size
        // wins over the place remembered from last time.
        var windowFile = options.ScreenshotPath is null ? Path.Combine(options.DataDirectory, WindowStateFile.FILE_NAME) : null;
        var (width, height) = options.WindowSize ?? (WINDOW_WIDTH, WINDOW_HEIGHT);
        var remembered = windowFile is null || options.WindowSize is not null ? null : WindowStateFile.Load(windowFile);
        using var audio = new RaylibAudioBackend();
        using var measurer = new SkiaTextMeasurer(() => art.Fonts);
        var milestones = new SceneMilestones();
        // Nothing in the engine or the first scene needs the window, so they are built while it opens.
        var starting = Task.Run(() => StartEngine(options, (width, height), gameData, audio, measurer, milestones));
        using var window = OpenWindow(width, height, remembered, starting);
        StartupTimings.Mark("window");
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        var (engine, screenshot) = starting.GetAwaiter().GetResult();
        StartupTimings.Mark("scene");
        if (jitProfile.Dropped() is { } dropped)
        {
            engine.Log.Write(LogLevel.Warning, $"The start-up JIT profile in the data folder was not used and is recorded afresh: {dropped}");
        }

        var glfw = glfwLookup.GetAwaiter().GetResult();
        var buttons = new ButtonQueue();
        if (glfw is not null)
        {
            GlfwButtonCallback.Install(glfw, buttons);
        }

        engine.MakeCurrent();
        try
        {
            using var renderer = new WorldRenderer(art, measurer);
            using var idle = new IdleWaiter(WindowWakeup.TryCreate(connection, glfw?.X11Window()));
            signals.WakeWith(idle.WakeNow);
            var input = new RaylibInputFeed(buttons, buttonEvents: glfw is not null);
            var loop = new FrameLoop(engine, window, input, renderer, idle, screenshot, () => signals.Requested, MemoryTrim.For(art, renderer));
            loop.FirstFrameDrawn += () =>
            {
                StartupTimings.Mark("first-frame");
                _ = jitProfile.SaveInBackground();
                // Painting on every core would slow the first frame down; the splash holds the screen while it runs.
                art.StartWarmUp(WarmUpSprites.Table(ChosenThemes()));
                audio.OpenInBackground();
            };
            // The menu or the table is ready for the player once a frame of it is drawn with all of its art.
            var menuTimed = false;
            var tableTimed = false;
            loop.FrameDrawn += () =>
            {
                StartupTimings.CountFrame();
                if (milestones.MenuLoaded && !menuTimed && !renderer.MissedArt)
                {
                    menuTimed = true;
                    StartupTimings.Mark("menu");
                }

                if (milestones.TableLoaded && !tableTimed && !renderer.MissedArt)
                {
                    tableTimed = true;
                    StartupTimings.Mark("table-drawn");
                }
            };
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

    /// <summary>The pictures of the themes the player chose, from the profile the first scene has loaded.</summary>
    private static IEnumerable<string> ChosenThemes()
    {
        var profile = DataManager.Inst?.PlayerData ?? new PlayerSaveData();
        return ThemePackLoader.Shipped.TableSprites(profile.ActiveBackground, profile.ActiveCardBack, profile.ActiveCardFront).Select(s => s.Name);
    }

    /// <summary>Builds the engine and loads the first scene, on a worker thread while the window opens.</summary>
    private static (EngineHost Engine, ScreenshotPlan? Screenshot) StartEngine(
        DesktopOptions options, (int Width, int Height) screen, Task gameData, RaylibAudioBackend audio, SkiaTextMeasurer measurer, SceneMilestones milestones)
    {
        WaitForGameData(gameData);
        StartupTimings.Mark("data");
        var engine = new EngineHost(new EngineOptions
        {
            Scenes = GameBoot.Scenes,
            Seed = options.Seed,
            ScreenWidth = screen.Width,
            ScreenHeight = screen.Height,
            PersistentDataPath = options.DataDirectory,
            Version = AppVersion.Current,
            Audio = audio,
            Platform = new DesktopPlatform(),
            LogToConsole = true,
            LogFilePath = Path.Combine(options.DataDirectory, LOG_FILE_NAME),
        });
        engine.MakeCurrent();
        try
        {
            GameServices.Configure(GameServices.Local(options.DataDirectory, options.Analytics));
            UiSettings.SetTextMeasurer(engine, measurer);
            var screenshot = Screenshot(options, engine);
            GameBoot.Configure(straightToTable: screenshot is not null);
            engine.Scenes.SceneLoaded += milestones.OnSceneLoaded;
            engine.Start(GameBoot.SPLASH_SCENE);
            return (engine, screenshot);
        }
        finally
        {
            // The main thread takes the engine over.
            engine.Release();
        }
    }

    /// <summary>Opens the window; when that fails, the engine's start is let finish first, so nothing it writes is cut short.</summary>
    private static GameWindow OpenWindow(int width, int height, WindowState? remembered, Task starting)
    {
        try
        {
            return new GameWindow(width, height, remembered);
        }
        catch
        {
            try
            {
                starting.Wait();
            }
            catch (AggregateException)
            {
                // The window's failure is the one to report.
            }

            throw;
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
