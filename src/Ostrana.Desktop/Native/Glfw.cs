using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ostrana.Desktop.Native;

/// <summary>
/// The few GLFW functions inside Raylib's library that Raylib does not pass on: the window's button
/// callback (so no press or release is lost between two polls) and the window's X11 id. Raylib links
/// GLFW privately, so they are found through the library's symbol table; where that table has been
/// stripped, <see cref="TryOpen"/> returns null and the host falls back to polling.
/// </summary>
internal sealed unsafe class Glfw
{
    private const string ANCHOR = "GetWindowHandle";
    private const string SET_MOUSE_BUTTON_CALLBACK = "glfwSetMouseButtonCallback";
    private const string GET_X11_WINDOW = "glfwGetX11Window";

    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> _setMouseButtonCallback;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, nuint> _getX11Window;

    private Glfw(nint bias, IReadOnlyDictionary<string, ulong> functions)
    {
        _setMouseButtonCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (nint)functions[SET_MOUSE_BUTTON_CALLBACK]);
        _getX11Window = (delegate* unmanaged[Cdecl]<IntPtr, nuint>)(bias + (nint)functions[GET_X11_WINDOW]);
    }

    /// <summary>Null when Raylib's library cannot be read or lacks the symbols.</summary>
    public static Glfw? TryOpen()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, ANCHOR, out var anchor)
                || LibC.dladdr(anchor, out var info) == 0
                || Marshal.PtrToStringUTF8(info.FileName) is not { Length: > 0 } path)
            {
                return null;
            }

            var functions = ElfSymbolTable.FindFunctions(File.ReadAllBytes(path), [ANCHOR, SET_MOUSE_BUTTON_CALLBACK, GET_X11_WINDOW]);
            if (functions.Count != 3)
            {
                return null;
            }

            // Where the file's exported anchor landed tells where every other symbol did.
            return new Glfw(anchor - (nint)functions[ANCHOR], functions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Raylib's GLFW window.</summary>
    public static IntPtr Window => (IntPtr)Raylib.GetWindowHandle();

    /// <summary>The X11 window GLFW made for the game (0 when it has none).</summary>
    public nuint X11Window() => _getX11Window(Window);

    /// <summary>Sets the window's mouse-button callback; returns the one it replaces.</summary>
    public IntPtr SetMouseButtonCallback(IntPtr callback) => _setMouseButtonCallback(Window, callback);
}
