using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>
/// How every canvas fits the window: the whole window, at the scale that keeps the 1920 × 1080
/// reference area inside it. A window wider than 16:9 gets a canvas 1080 reference pixels high and
/// wider than 1920; a narrower one a canvas 1920 wide and taller than 1080. Anchors follow the real edges.
/// </summary>
internal static class UiViewport
{
    /// <summary>The canvas area on screen, in pixels: the whole window.</summary>
    public static UiRect Compute(ScreenInfo screen) => new(0, 0, screen.Width, screen.Height);

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float Scale(ScreenInfo screen) =>
        IsWide(screen) ? screen.Height / Canvas.REFERENCE_HEIGHT : screen.Width / Canvas.REFERENCE_WIDTH;

    /// <summary>The canvas area in reference pixels.</summary>
    public static UiRect CanvasRect(ScreenInfo screen) => IsWide(screen)
        ? new UiRect(0, 0, Canvas.REFERENCE_HEIGHT * screen.Width / screen.Height, Canvas.REFERENCE_HEIGHT)
        : new UiRect(0, 0, Canvas.REFERENCE_WIDTH, Canvas.REFERENCE_WIDTH * screen.Height / screen.Width);

    /// <summary>Maps canvas reference pixels to screen pixels.</summary>
    public static Matrix3x2 CanvasToScreen(ScreenInfo screen) => Matrix3x2.CreateScale(Scale(screen));

    // Compared in integers, so an exact 16:9 window is exactly the reference area.
    private static bool IsWide(ScreenInfo screen) =>
        (long)screen.Width * (long)Canvas.REFERENCE_HEIGHT > (long)screen.Height * (long)Canvas.REFERENCE_WIDTH;
}
