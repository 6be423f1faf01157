/*
 * Binds a handful of OpenGL functions straight to the system library, with the constants their
 * callers pass. They act on the context current on the calling thread, so one must be current
 * before they are called.
 */
using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Native;

/// <summary>The GL calls rlgl has no wrapper for, from the library GLFW's GLX context comes from.</summary>
internal static unsafe partial class GlNative
{
    public const int GL_RENDERER = 0x1F01;
    public const int GL_VERSION = 0x1F02;
    public const int GL_TEXTURE_2D = 0x0DE1;
    public const int GL_RGBA8 = 0x8058;
    public const int GL_RGBA = 0x1908;
    public const int GL_UNSIGNED_BYTE = 0x1401;

    private const string LIB = "libGL.so.1";

    /// <summary>A string of the current context, or null when there is none.</summary>
    public static string? GetString(int name) => Marshal.PtrToStringUTF8((IntPtr)glGetString(name));

    [LibraryImport(LIB)]
    public static partial void glGenTextures(int count, uint* textures);

    [LibraryImport(LIB)]
    public static partial void glBindTexture(int target, uint texture);

    /// <summary>
    /// Allocates storage whose size and format are then fixed, and needs a sized format such as
    /// GL_RGBA8. Pixels are filled in afterwards with glTexSubImage2D.
    /// </summary>
    [LibraryImport(LIB)]
    public static partial void glTexStorage2D(int target, int levels, int internalFormat, int width, int height);

    [LibraryImport(LIB)]
    public static partial void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, byte* pixels);

    /// <summary>
    /// Copies texels between two textures named directly, without binding either.
    /// </summary>
    [LibraryImport(LIB)]
    public static partial void glCopyImageSubData(uint source, int sourceTarget, int sourceLevel, int sourceX, int sourceY, int sourceZ,
        uint target, int targetTarget, int targetLevel, int targetX, int targetY, int targetZ, int width, int height, int depth);

    [LibraryImport(LIB)]
    public static partial void glFlush();

    /// <summary>
    /// Returned as a raw pointer because GL owns the string: it must be copied, not freed.
    /// </summary>
    [LibraryImport(LIB)]
    private static partial byte* glGetString(int name);
}
