using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// The few Xlib calls the host makes itself. Raylib's GLFW is built for X11 only and keeps its own
/// symbols private, so checking the display and waking an idle window go through Xlib directly.
/// </summary>
internal static partial class X11
{
    private const string LIB = "libX11.so.6";
    public const int CLIENT_MESSAGE = 33;
    public const nuint XA_CARDINAL = 6;

    [LibraryImport(LIB, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(LIB)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(LIB)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(LIB, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(LIB)]
    public static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(LIB)]
    public static partial int XGetWindowProperty(
        IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint requestedType,
        out nuint actualType, out int actualFormat, out nuint itemCount, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(LIB)]
    public static partial int XFree(IntPtr data);

    [LibraryImport(LIB)]
    public static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint eventMask, ref ClientMessageEvent sent);

    [LibraryImport(LIB)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(LIB)]
    public static partial int XSync(IntPtr display, int discard);

    /// <summary>Sets the process's X error handler (a cdecl int(Display*, XErrorEvent*)); returns the previous one.</summary>
    [LibraryImport(LIB)]
    public static partial IntPtr XSetErrorHandler(IntPtr handler);

    /// <summary>XClientMessageEvent padded to the size of the XEvent union (24 longs on LP64).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public nuint Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
    }
}
