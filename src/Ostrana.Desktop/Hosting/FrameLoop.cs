using System.Diagnostics;
using Ostrana.Desktop.Input;
using Ostrana.Desktop.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// The main loop. Each pass reads input and window events, runs one engine frame on the real
/// frame time, and draws only when something on screen changed or discrete input arrived. Otherwise it
/// sleeps until input or until the engine's next due moment, so an idle table costs no CPU.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>The longest step while frames are drawn: a hitch must not make the game jump.</summary>
    private const float MAX_FRAME_STEP = 0.1f;

    /// <summary>Wall seconds of catching up between two looks at the window.</summary>
    private const double CATCH_UP_SLICE = 0.1;

    private readonly RaylibInputFeed _input;
    private readonly Func<bool> _inputPending;
    private readonly long _started = Stopwatch.GetTimestamp();
    private readonly EngineHost _engine;
    private readonly GameWindow _window;
    private readonly WorldRenderer _renderer;
    private readonly IdleWaiter _idle;
    private readonly ScreenshotPlan? _screenshot;
    private readonly Func<bool> _quitRequested;
    private readonly MemoryTrim _trim;
    private readonly FramePacer _pacer = new();

    public FrameLoop(EngineHost engine, GameWindow window, RaylibInputFeed input, WorldRenderer renderer, IdleWaiter idle, ScreenshotPlan? screenshot, Func<bool> quitRequested, MemoryTrim trim)
    {
        _trim = trim;
        _engine = engine;
        _input = input;
        _quitRequested = quitRequested;
        _window = window;
        _renderer = renderer;
        _idle = idle;
        _screenshot = screenshot;
        _inputPending = () => _input.Pending() || _quitRequested();
    }

    /// <summary>Fires once after the first frame is on screen.</summary>
    public event Action? FirstFrameDrawn;

    /// <summary>Raised after every frame drawn.</summary>
    public event Action? FrameDrawn;

    /// <summary>Runs until the window closes, the game or a signal quits, or the screenshot is saved; returns the exit code.</summary>
    public int Run()
    {
        var last = Stopwatch.GetTimestamp();
        var maxStep = MAX_FRAME_STEP;
        var redraw = true;
        var first = true;
        var wokeEarly = false;
        while (true)
        {
            RaylibLog.DrainTo(_engine.Log);
            // A press or release still queued from a burst is applied this frame, and shows.
            redraw |= _engine.Input.HasQueuedEvents;
            // Pointer motion alone draws nothing unless the frame changes something: under software
            // GL a frame costs tens of milliseconds of CPU. A wake-up with no input at all was some
            // other window event (an expose, say), so it redraws.
            var arrival = _input.Feed(_engine.Input);
            redraw |= arrival == InputArrival.Discrete || (wokeEarly && arrival == InputArrival.None);
            wokeEarly = false;
            redraw |= _window.Update(_engine, _input.FullscreenToggled);
            if (_window.CloseRequested || _quitRequested())
            {
                return 0;
            }

            var now = Stopwatch.GetTimestamp();
            var step = Math.Min((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds, maxStep);
            last = now;
            _engine.Frame(step);
            InputTrace.AfterFrame(_engine.Input);
            if (_engine.Application.QuitRequested)
            {
                return 0;
            }

            if (_engine.CatchingUp)
            {
                CatchUp();
                redraw = true;
                last = Stopwatch.GetTimestamp();
                continue;
            }

            var shoot = _screenshot?.IsDue(_engine.Clock.Time) == true;
            if (!_window.IsMinimised && (redraw || shoot || _engine.VisualsChanged))
            {
                _renderer.WaitForArt = !first || shoot;
                _renderer.Draw(_engine, shoot ? _screenshot!.Path : null);
                _engine.VisualsChanged = false;
                redraw = _renderer.MissedArt;
                maxStep = MAX_FRAME_STEP;
                FrameDrawn?.Invoke();
                _ = _trim.AfterFrame();
                if (first)
                {
                    first = false;
                    FirstFrameDrawn?.Invoke();
                }

                if (shoot)
                {
                    return 0;
                }

                _pacer.AfterFrame(_window.FrameRate);
                continue;
            }

            if (_screenshot is not null && Stopwatch.GetElapsedTime(_started).TotalSeconds > ScreenshotPlan.TIMEOUT_SECONDS)
            {
                throw new TimeoutException($"The table was not ready for the screenshot within {ScreenshotPlan.TIMEOUT_SECONDS:0} s.");
            }

            var wait = SecondsToWait();
            // Nothing happens in the game between now and the due moment, so the step that reaches it may be long.
            maxStep = double.IsFinite(wait) ? Math.Max(MAX_FRAME_STEP, (float)wait + MAX_FRAME_STEP) : MAX_FRAME_STEP;
            _ = _trim.BeforeWait(wait);
            wokeEarly = _idle.Wait(wait, _inputPending);
        }
    }

    // Frames nobody sees, back to back, until the game has caught up; the window is looked at in between.
    private void CatchUp()
    {
        var started = Stopwatch.GetTimestamp();
        while (_engine.CatchingUp && !_engine.Application.QuitRequested && !_quitRequested()
            && Stopwatch.GetElapsedTime(started).TotalSeconds < CATCH_UP_SLICE)
        {
            _engine.FrameToNextDue(1f / _window.FrameRate, tweenEndsOnly: true);
        }
    }

    private double SecondsToWait()
    {
        var now = _engine.Clock.Time;
        if (_engine.Input.HasQueuedEvents)
        {
            return 1.0 / _window.FrameRate;
        }

        var due = _engine.NextDueTime();
        if (_screenshot?.DueTime is { } shot && (due is null || shot < due))
        {
            due = shot;
        }

        if (due is null)
        {
            // A screenshot run must still reach its timeout.
            return _screenshot is null ? double.PositiveInfinity : 1.0;
        }

        // Due now means something wants every frame: keep the frame rate without drawing.
        return due.Value <= now ? 1.0 / _window.FrameRate : _engine.Clock.HostSecondsUntil(due.Value);
    }
}
