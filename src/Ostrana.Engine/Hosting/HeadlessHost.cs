using Ostrana.Engine.Input;
using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Hosting;

/// <summary>
/// Runs scenes with no window: scripted pointer input, a clock the caller advances a frame at a time
/// (or straight to the next due moment), nothing drawn. Tests and the simulator use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FRAME_TIME = 1f / 60f;

    public HeadlessHost(EngineOptions options)
    {
        Engine = new EngineHost(options);
        Engine.MakeCurrent();
    }

    public EngineHost Engine { get; }

    public double Time => Engine.Clock.Time;

    public void Start(int firstScene) => Engine.Start(firstScene);

    /// <summary>Runs 60 Hz frames; while the game catches up, each frame jumps to what is due next instead, as the window's does.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Engine.CatchingUp)
            {
                Engine.FrameToNextDue(FRAME_TIME, tweenEndsOnly: true);
            }
            else
            {
                Engine.Frame(FRAME_TIME);
            }
        }
    }

    /// <summary>Runs 60 Hz frames until at least <paramref name="seconds"/> have passed.</summary>
    public void AdvanceSeconds(float seconds)
    {
        var until = Engine.Clock.Time + seconds - 1e-9;
        while (Engine.Clock.Time < until)
        {
            Engine.Frame(FRAME_TIME);
        }
    }

    /// <summary>
    /// With this set, <see cref="StepToNextDue"/> jumps over the frames of a running tween to its end:
    /// nothing is drawn, and the game reads no tween's value midway.
    /// </summary>
    public bool SkipTweenFrames { get; set; }

    /// <summary>
    /// With this set (and while the game is not catching up), <see cref="StepToNextDue"/> also passes over
    /// the moments where a tween only starts or ends with nothing run at its end (<see cref="EngineHost.FrameToNextObservedDue"/>).
    /// </summary>
    public bool SkipQuietTweenFrames { get; set; }

    /// <summary>Jumps the clock to the next moment something is due and runs one frame there.</summary>
    public void StepToNextDue()
    {
        if (SkipQuietTweenFrames && !Engine.CatchingUp)
        {
            Engine.FrameToNextObservedDue(FRAME_TIME);
        }
        else
        {
            Engine.FrameToNextDue(FRAME_TIME, SkipTweenFrames || Engine.CatchingUp);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>, so a broken game cannot hang a test.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 60 * 120)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new TimeoutException($"The condition did not hold within {maxFrames} frames (t = {Engine.Clock.Time:0.00} s).");
        }
    }

    public Vector2 WorldToScreen(Vector3 world) =>
        (Camera.Main ?? throw new InvalidOperationException("The scene has no camera.")).WorldToScreen(world);

    /// <summary>Moves the pointer, keeping the button as the last queued press or release leaves it.</summary>
    public void PointerMove(Vector2 screen) =>
        Engine.Input.QueuePointer(screen, Engine.Input.HasQueuedPointer ? LastQueuedPressed : Engine.Input.PointerHeld);

    public void PointerPress(Vector2 screen)
    {
        Engine.Input.QueuePointer(screen, true);
        LastQueuedPressed = true;
    }

    public void PointerRelease(Vector2 screen)
    {
        Engine.Input.QueuePointer(screen, false);
        LastQueuedPressed = false;
    }

    private bool LastQueuedPressed { get; set; }

    /// <summary>Presses and releases on a world point, a frame apart, and runs those frames.</summary>
    public void TapWorld(Vector3 world)
    {
        var screen = WorldToScreen(world);
        PointerPress(screen);
        Step();
        PointerRelease(screen);
        Step();
    }

    /// <summary>Presses and releases a key (with a modifier held around it) within one frame, as a fast typist does, and runs that frame.</summary>
    public void PressKey(Key key, Key? modifier = null)
    {
        var input = Engine.Input;
        if (modifier is { } held)
        {
            input.KeyPressed(held);
        }

        input.KeyPressed(key);
        input.KeyReleased(key);
        if (modifier is { } let)
        {
            input.KeyReleased(let);
        }

        Step();
    }

    public void TapScreen(Vector2 screen)
    {
        PointerPress(screen);
        Step();
        PointerRelease(screen);
        Step();
    }

    /// <summary>Presses at one world point, moves in steps to another and releases there, a frame per step.</summary>
    public void DragWorld(Vector3 from, Vector3 to, int steps = 10, bool release = true)
    {
        PointerPress(WorldToScreen(from));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(WorldToScreen(Vector3.Lerp(from, to, i / (float)steps)));
            Step();
        }

        if (release)
        {
            PointerRelease(WorldToScreen(to));
            Step();
        }
    }

    public void Dispose() => Engine.Release();
}
