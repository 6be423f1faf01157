using Ostrana.Engine.Audio;
using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Input;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Storage;
using Ostrana.Engine.Timing;
using Ostrana.Engine.Tweens;

namespace Ostrana.Engine.Scenes;

/// <summary>
/// One running game: its objects, clock, input, timers and services. The host that runs on the
/// current thread is <see cref="Current"/>; every static facade of the engine resolves through it,
/// so several hosts can run side by side on different threads.
/// </summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? _current;

    private object?[] _locals = new object?[32];

    public EngineHost(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Clock = new Clock();
        Randoms = new RandomFactory(options.Seed);
        GlobalRandom = Randoms.Create();
        Input = new InputState();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Screen.Changed += MarkUiChanged;
        World = new World(this);
        Scenes = new SceneManager(this, options.Scenes);
        Tweens = new TweenRunner(Clock);
        Routines = new RoutineRunner(Clock);
        DelayedCalls = new DelayedCallRunner(Clock);
        Colliders = new ColliderRegistry();
        Renderers = new RendererRegistry(this);
        Audio = options.Audio ?? new RecordingAudioBackend();
        Platform = options.Platform ?? new NullPlatform();
        Log = new DebugLogSink(
            options.LogToConsole ? Console.Error : null,
            options.LogFilePath is { } logPath ? new RotatingLogFile(logPath, EngineOptions.LOG_FILE_MAX_BYTES) : null);
        SystemClock = options.SystemClock ?? Storage.SystemClock.Instance;
        Application = new ApplicationState(options.PersistentDataPath, options.Version);
    }

    public static EngineHost Current =>
        _current ?? throw new InvalidOperationException("No engine host is running on this thread.");

    public static bool HasCurrent => _current is not null;

    public EngineOptions Options { get; }
    public Clock Clock { get; }
    public RandomFactory Randoms { get; private set; }
    public Random GlobalRandom { get; private set; }

    /// <summary>
    /// Starts every random source over from <paramref name="seed"/>, as a host made with that seed would,
    /// so a stretch of play (a numbered deal) repeats whatever came before it.
    /// </summary>
    public void ReseedRandoms(int seed)
    {
        Randoms = new RandomFactory(seed);
        GlobalRandom = Randoms.Create();
    }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public World World { get; }
    public SceneManager Scenes { get; }
    public TweenRunner Tweens { get; }
    public RoutineRunner Routines { get; }
    public DelayedCallRunner DelayedCalls { get; }
    public ColliderRegistry Colliders { get; }
    public RendererRegistry Renderers { get; }
    public IAudioBackend Audio { get; }
    public IPlatform Platform { get; }
    public DebugLogSink Log { get; }
    public ISystemClock SystemClock { get; }
    public ApplicationState Application { get; }

    private bool _visualsChanged = true;
    private double? _settleQuietTweensBefore;

    /// <summary>
    /// Set by anything that changes what is on screen; the desktop host redraws only then. Setting it
    /// also tells the UI that what lies under the pointer may have changed, unless the change came
    /// through <see cref="MarkWorldVisualsChanged"/>.
    /// </summary>
    public bool VisualsChanged
    {
        get => _visualsChanged;
        set
        {
            _visualsChanged = value;
            if (value)
            {
                MarkUiChanged();
            }
        }
    }

    /// <summary>Counts changes that can alter what the UI has under a pointer; a still pointer keeps its hit while this stays.</summary>
    internal int UiVersion { get; private set; }

    /// <summary>A change that is redrawn but moves no UI: world objects (sprites, world text, transforms without a UI rectangle), a UI graphic's looks.</summary>
    internal void MarkWorldVisualsChanged() => _visualsChanged = true;

    internal void MarkUiChanged() => UiVersion = unchecked(UiVersion + 1);

    /// <summary>Something about this object changed that is drawn: the UI is told only when the object lies in a UI tree.</summary>
    internal void MarkChanged(Transform transform) => MarkChanged(transform.InUiTree);

    /// <summary>As <see cref="MarkChanged(Transform)"/>, for a walk that already knows the object's place in a UI tree.</summary>
    internal void MarkChanged(bool inUiTree)
    {
        if (inUiTree)
        {
            VisualsChanged = true;
        }
        else
        {
            MarkWorldVisualsChanged();
        }
    }

    /// <summary>Makes this host the current one on the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Detaches this host from the calling thread.</summary>
    public void Release()
    {
        if (_current == this)
        {
            _current = null;
        }
    }

    internal object? GetLocal(int slot) => slot < _locals.Length ? _locals[slot] : null;

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= _locals.Length)
        {
            Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
        }

        _locals[slot] = value;
    }

    /// <summary>Loads the first scene; call once before the first frame.</summary>
    public void Start(int firstScene)
    {
        MakeCurrent();
        Scenes.LoadNow(firstScene);
    }

    /// <summary>
    /// Set by the game while it rebuilds a scene by playing it forward: the host then runs frames back to
    /// back, each at the next due moment (<see cref="FrameToNextDue"/>), draws nothing, and keeps the
    /// player's input queued until it is cleared, so no click lands midway.
    /// </summary>
    public bool CatchingUp { get; set; }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Frame(float deltaTime)
    {
        MakeCurrent();
        Clock.Advance(deltaTime);
        if (_settleQuietTweensBefore is { } moment)
        {
            // Before anything reads them: every other host ran a frame at these ends already.
            _settleQuietTweensBefore = null;
            if (Tweens.SettleQuietEndsBefore(moment))
            {
                MarkWorldVisualsChanged();
            }
        }

        if (CatchingUp)
        {
            Input.BeginHeldFrame();
        }
        else
        {
            Input.BeginFrame();
        }

        UI.UiEvents.ProcessFrame(this);
        World.RunStarts();
        World.RunUpdates();
        Routines.Resume(RoutinePhase.Update);
        DelayedCalls.RunDue();
        if (Tweens.Update())
        {
            // What the tweens moved has marked itself; a UI rectangle among them tells the UI too.
            MarkWorldVisualsChanged();
        }

        World.RunLateUpdates();
        Routines.Resume(RoutinePhase.EndOfFrame);
        World.FlushDestroyed();
        if (Scenes.ApplyPendingLoad())
        {
            // A scene loaded this frame starts before it is first drawn, so its first picture is complete.
            World.RunStarts();
        }

        Input.EndFrame();
    }

    /// <summary>
    /// Jumps the clock to the next moment something is due and runs one frame there; a frame of
    /// <paramref name="frameTime"/> when something is due now or input waits. With
    /// <paramref name="tweenEndsOnly"/> a running tween is due at its end, for a frame nobody sees.
    /// </summary>
    public void FrameToNextDue(float frameTime, bool tweenEndsOnly) => FrameTo(NextDueTime(tweenEndsOnly), frameTime);

    /// <summary>
    /// As <see cref="FrameToNextDue"/> with tween ends only, for a host that draws nothing and runs the
    /// game as fast as it goes: the moment a tween starts, or ends with nothing run at its end, is no frame
    /// of its own. Such tweens reach their end values at the start of the next frame that does run, before
    /// anything reads them; when only they are left, the frame lands at the last of their ends.
    /// </summary>
    public void FrameToNextObservedDue(float frameTime)
    {
        var due = NextObservedDueTime();
        // A frame forced to one frame's length lands where it lands: the tween phase takes what ended by then.
        if (due is { } aim && aim > Clock.Time && !(Input.HasQueuedEvents && !CatchingUp))
        {
            _settleQuietTweensBefore = aim;
        }

        FrameTo(due, frameTime);
    }

    private void FrameTo(double? due, float frameTime)
    {
        var now = Clock.Time;
        var dt = due is { } d && d > now ? (float)Clock.HostSecondsUntil(d) : frameTime;
        // The step is a float: round it up so the frame lands at the due moment, not just before it.
        while (due is { } target && target > now && now + (dt * Clock.TimeScale) < target)
        {
            dt = MathF.BitIncrement(dt);
        }

        if ((Input.HasQueuedEvents && !CatchingUp) || due is { } e && e <= now)
        {
            dt = frameTime;
        }

        Frame(dt);
    }

    // What FrameToNextObservedDue aims at: the next moment that runs anything but a tween's value.
    private double? NextObservedDueTime()
    {
        double? due = null;
        Merge(ref due, Tweens.NextObservedEnd());
        Merge(ref due, Routines.NextDueTime());
        Merge(ref due, DelayedCalls.NextDueTime());
        if (World.HasPendingStarts || Scenes.HasPendingLoad)
        {
            Merge(ref due, Clock.Time);
        }

        return due ?? Tweens.LastQuietEnd();
    }

    /// <summary>What the next <see cref="FrameToNextObservedDue"/> runs for.</summary>
    internal StepCause NextObservedStepCause()
    {
        if (Input.HasQueuedEvents && !CatchingUp)
        {
            return StepCause.Input;
        }

        if (World.HasPendingStarts || Scenes.HasPendingLoad)
        {
            return StepCause.Start;
        }

        if (NextObservedDueTime() is not { } aim)
        {
            return StepCause.Nothing;
        }

        var moment = Math.Max(aim, Clock.Time);
        if (Routines.DueCause(moment) is { } routine)
        {
            return routine;
        }

        if (DelayedCalls.NextDueTime() <= moment + DelayedCallRunner.DUE_SLACK)
        {
            return StepCause.DelayedCall;
        }

        return Tweens.NextObservedEnd() <= moment ? StepCause.TweenCompletion : StepCause.QuietTweenEnd;
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        World.Broadcast(c => c.OnApplicationPause(paused));
    }

    /// <summary>The application quits: every live component hears it once, even when one of them throws (rethrown after).</summary>
    public void Quit()
    {
        MakeCurrent();
        if (Application.HasQuit)
        {
            return;
        }

        Application.HasQuit = true;
        // One failing component must not keep the others (the one that saves, say) from hearing it.
        List<Exception>? failures = null;
        World.Broadcast(c =>
        {
            try
            {
                c.OnApplicationQuit();
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        });
        if (failures is not null)
        {
            throw new AggregateException("Components failed while the application quit.", failures);
        }
    }

    /// <summary>
    /// The earliest clock time at which something is due (a wait, a delayed call, the end of a tween);
    /// the current time when something needs every frame; null when nothing is scheduled.
    /// </summary>
    public double? NextDueTime() => NextDueTime(tweenEndsOnly: false);

    /// <summary>
    /// As <see cref="NextDueTime()"/>; with <paramref name="tweenEndsOnly"/> a running tween is due at
    /// its end rather than every frame, for a host that draws nothing and only needs what the tweens' ends run.
    /// </summary>
    public double? NextDueTime(bool tweenEndsOnly)
    {
        double? due = null;
        Merge(ref due, Tweens.NextDueTime(tweenEndsOnly));
        Merge(ref due, Routines.NextDueTime());
        Merge(ref due, DelayedCalls.NextDueTime());
        if (World.HasPendingStarts || Scenes.HasPendingLoad)
        {
            Merge(ref due, Clock.Time);
        }

        return due;
    }

    private static void Merge(ref double? due, double? candidate)
    {
        if (candidate is { } c && (due is null || c < due))
        {
            due = c;
        }
    }
}
