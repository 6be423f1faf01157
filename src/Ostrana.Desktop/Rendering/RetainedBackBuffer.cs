using Ostrana.Desktop.Native;

namespace Ostrana.Desktop.Rendering;

/// <summary>
/// Whether the back buffer still holds the last frame when the next one starts. GL leaves that
/// undefined after a swap. Mesa's software rasterisers under GLX copy the back buffer to the window
/// and keep it, until the window's size changes; GPU drivers often flip between buffers, so with
/// them every frame is drawn whole. Reading a pixel back to check was tried: Mesa 22 crashes in
/// glReadPixels right after the window leaves fullscreen.
/// </summary>
internal sealed class RetainedBackBuffer
{
    private bool? _swapKeeps;
    private int _width;
    private int _height;

    /// <summary>True when the back buffer holds exactly the last frame drawn, at this size. Call with the GL context current.</summary>
    public bool HoldsLastFrame(int width, int height)
    {
        _swapKeeps ??= KeepsOnSwap(GlNative.GetString(GlNative.GL_RENDERER));
        return _swapKeeps.Value && width == _width && height == _height && width > 0 && height > 0;
    }

    /// <summary>Records that a frame of this size was drawn and is about to be presented.</summary>
    public void Drawn(int width, int height) => (_width, _height) = (width, height);

    /// <summary>Whether a renderer of this name keeps its back buffer through a swap.</summary>
    public static bool KeepsOnSwap(string? renderer) =>
        renderer is not null && (renderer.StartsWith("llvmpipe", StringComparison.Ordinal) || renderer.StartsWith("softpipe", StringComparison.Ordinal));
}
