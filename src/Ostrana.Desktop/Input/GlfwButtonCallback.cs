using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ostrana.Desktop.Native;
using Raylib_cs;

namespace Ostrana.Desktop.Input;

/// <summary>
/// Hears every press and release of the left button as GLFW reports it while Raylib polls. Raylib
/// keeps only the button's state after the poll, so a quick click (press and release both between
/// two frames) would otherwise never be seen. Raylib's own callback still runs after ours.
/// </summary>
internal static unsafe class GlfwButtonCallback
{
    private const int GLFW_PRESS = 1;
    private const int GLFW_MOUSE_BUTTON_LEFT = 0;

    // One window per process, and GLFW calls back on the thread that polls: no locking.
    private static ButtonQueue? _target;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>Puts our callback in front of Raylib's on the open window; events go to <paramref name="target"/>.</summary>
    public static void Install(Glfw glfw, ButtonQueue target)
    {
        ArgumentNullException.ThrowIfNull(glfw);
        _target = target;
        var previous = glfw.SetMouseButtonCallback((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == GLFW_MOUSE_BUTTON_LEFT)
        {
            // Raylib has applied every motion that came before this event, so this is where it happened.
            _target?.Record(Raylib.GetMousePosition(), action == GLFW_PRESS);
        }

        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }
    }
}
