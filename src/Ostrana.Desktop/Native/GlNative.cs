using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Native;

/// <summary>The GL calls rlgl has no wrapper for, from the library GLFW's GLX context comes from.</summary>
internal static unsafe partial class GlNative
{
    public const int GL_RENDERER = 0x1F01;

    private const string LIB = "libGL.so.1";

    /// <summary>A string of the current context, or null when there is none.</summary>
    public static string? GetString(int name) => Marshal.PtrToStringUTF8((IntPtr)glGetString(name));

    [LibraryImport(LIB)]
    private static partial byte* glGetString(int name);
}
