using System.Numerics;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;

namespace Ostrana.Simulation;

/// <summary>
/// A finger on the headless screen: finds where a card or a button can be touched and presses, drags
/// and releases there, a frame per event, as the window's input would arrive.
/// </summary>
internal sealed class Touch(HeadlessHost host)
{
    // Where on a collider to try, centre first: cards overlap in rows, so the edges are often what shows.
    private static readonly float[] _xs = [0.5f, 0.2f, 0.8f, 0.08f, 0.92f, 0.35f, 0.65f];
    private static readonly float[] _ys = [0.5f, 0.25f, 0.75f, 0.1f, 0.9f];

    public HeadlessHost Host { get; } = host;

    /// <summary>A screen point where a press lands on <paramref name="collider"/> and on no UI above it.</summary>
    public bool TryPointOn(BoxCollider2D collider, out Vector2 screen)
    {
        screen = default;
        if (Camera.Main is not { } camera || !collider.IsActiveAndEnabled)
        {
            return false;
        }

        var (centre, half) = collider.WorldBox();
        foreach (var fy in _ys)
        {
            foreach (var fx in _xs)
            {
                var world = new Vector3(centre.X - half.X + (2 * half.X * fx), centre.Y - half.Y + (2 * half.Y * fy), 0);
                var point = camera.WorldToScreen(world);
                var back = camera.ScreenToWorld(point);
                if (Physics2D.OverlapPoint(new Vector2(back.X, back.Y)) == collider && UiEvents.Raycast(point) is null)
                {
                    screen = point;
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The centre of a button that a press there would reach, or false when it is hidden, disabled or covered.</summary>
    public static bool TryPointOn(Selectable button, out Vector2 screen)
    {
        screen = default;
        if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var centre = rect.GetScreenRect().Center;
        for (var t = UiEvents.Raycast(centre)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Selectable>() is { } first)
            {
                if (first != button)
                {
                    return false;
                }

                screen = centre;
                return true;
            }
        }

        return false;
    }

    public void Tap(Vector2 screen)
    {
        ReleaseIfHeld();
        Host.TapScreen(screen);
    }

    public bool TapButton(Selectable? button)
    {
        if (button is null || !TryPointOn(button, out var screen))
        {
            return false;
        }

        Tap(screen);
        return true;
    }

    public bool TapCollider(BoxCollider2D? collider)
    {
        if (collider is null || !TryPointOn(collider, out var screen))
        {
            return false;
        }

        Tap(screen);
        return true;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/> and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        ReleaseIfHeld();
        Host.PointerPress(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        Host.PointerRelease(to);
        Host.Step();
    }

    /// <summary>A press left held (by the fuzzer) is let go where the pointer is, so that the next press counts.</summary>
    public bool ReleaseIfHeld()
    {
        var input = Host.Engine.Input;
        if (!input.PointerHeld || input.HasQueuedPointer)
        {
            return false;
        }

        Host.PointerRelease(input.PointerPosition);
        Host.Step();
        return true;
    }

    public static Vector2 ScreenOf(Vector3 world) =>
        (Camera.Main ?? throw new InvalidOperationException("The scene has no camera.")).WorldToScreen(world);
}
