using Ostrana.Desktop.Native;
using Raylib_cs;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Mesa's software GL keeps every texture a recent frame sampled referenced by that frame's scene
/// until the scene is reused, so a deleted texture's memory stays taken until several more frames
/// are drawn, and an idle table draws none. A few empty draws into a 1×1 target of their own cycle
/// the scenes at once; the window's pixels are not touched.
/// </summary>
internal static class DriverScenes
{
    // 8 freed everything on Mesa 22's llvmpipe; twice that leaves room for a driver that keeps more.
    private const int SCENES = 16;

    /// <summary>Lets deleted textures go now rather than some frames later. GL thread only.</summary>
    public static void Cycle()
    {
        var target = ColourTarget.Load(1, 1);
        if (target.Id == 0)
        {
            return;
        }

        for (var i = 0; i < SCENES; i++)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blank);
            Raylib.EndTextureMode();
            // A flush hands the scene to the rasteriser, so the next clear starts another.
            GlNative.glFlush();
        }

        Raylib.UnloadRenderTexture(target);
    }
}
