using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Native;

/// <summary>rlgl calls that Raylib-cs binds without their parameters.</summary>
internal static partial class RlglNative
{
    [LibraryImport(Raylib_cs.Raylib.NativeLibName)]
    public static partial void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
