/*
 * Creates, marks and destroys bare X windows through direct libX11 calls, so that tests can build
 * small window trees. The caller supplies the open display and destroys the windows it made.
 */
using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Tests.Hosting;

/// <summary>Windows of the test's own, on its own X connection, to walk and to make vanish.</summary>
internal static partial class TestWindows
{
    private const string LIB = "libX11.so.6";
    private const int PROP_MODE_REPLACE = 0;

    [LibraryImport(LIB)]
    private static partial nuint XCreateSimpleWindow(
        IntPtr display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [LibraryImport(LIB)]
    private static partial int XDestroyWindow(IntPtr display, nuint window);

    [LibraryImport(LIB)]
    private static partial int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, ref nuint data, int elementCount);

    [LibraryImport(LIB)]
    private static partial int XSync(IntPtr display, int discard);

    /// <summary>
    /// The window is never mapped, so it is part of the tree without showing on the screen.
    /// </summary>
    public static nuint Create(IntPtr display, nuint parent) => XCreateSimpleWindow(display, parent, 0, 0, 10, 10, 0, 0, 0);

    public static void SetPid(IntPtr display, nuint window, nuint pidAtom, nuint pid)
    {
        const nuint XA_CARDINAL = 6;
        // With format 32 Xlib reads the data as C longs, not 32-bit integers, which is why the pid
        // is passed as a native-sized value.
        _ = XChangeProperty(display, window, pidAtom, XA_CARDINAL, 32, PROP_MODE_REPLACE, ref pid, 1);
        // Xlib queues requests. XSync sends them and waits for the server, so the property is in
        // place on return.
        _ = XSync(display, 0);
    }

    public static void Destroy(IntPtr display, nuint window)
    {
        _ = XDestroyWindow(display, window);
        _ = XSync(display, 0);
    }
}
