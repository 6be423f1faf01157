using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// Counts X errors instead of letting Xlib's default handler end the process, for as long as it is
/// held. Xlib has one handler per process, so the previous one (GLFW's, say) comes back on dispose,
/// after every request sent meanwhile has been answered.
/// </summary>
internal sealed unsafe class X11ErrorTrap : IDisposable
{
    private static int _errors;
    private readonly IntPtr _display;
    private readonly IntPtr _previous;
    private readonly int _errorsBefore;

    public X11ErrorTrap(IntPtr display)
    {
        _display = display;
        _errorsBefore = Volatile.Read(ref _errors);
        _previous = X11.XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnError);
    }

    /// <summary>X errors caught since the trap was set.</summary>
    public int Errors
    {
        get
        {
            _ = X11.XSync(_display, 0);
            return Volatile.Read(ref _errors) - _errorsBefore;
        }
    }

    public void Dispose()
    {
        _ = X11.XSync(_display, 0);
        _ = X11.XSetErrorHandler(_previous);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, IntPtr error)
    {
        Interlocked.Increment(ref _errors);
        return 0;
    }
}
