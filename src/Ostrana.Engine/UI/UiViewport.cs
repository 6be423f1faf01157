using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>The letterboxed 16:9 part of the window every canvas draws into, the same rect the camera shows.</summary>
internal static class UiViewport
{
    public static UiRect Compute(ScreenInfo screen)
    {
        const float aspect = Canvas.REFERENCE_WIDTH / Canvas.REFERENCE_HEIGHT;
        float w = screen.Width, h = screen.Height;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }

        return new UiRect((screen.Width - w) / 2f, (screen.Height - h) / 2f, w, h);
    }

    /// <summary>Maps canvas reference pixels to screen pixels.</summary>
    public static Matrix3x2 CanvasToScreen(ScreenInfo screen)
    {
        var viewport = Compute(screen);
        var scale = viewport.Height / Canvas.REFERENCE_HEIGHT;
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(viewport.X, viewport.Y);
    }
}
