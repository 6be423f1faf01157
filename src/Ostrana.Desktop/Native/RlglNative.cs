using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Native;

/// <summary>rlgl calls that Raylib-cs binds without their parameters.</summary>
internal static partial class RlglNative
{
    [LibraryImport(Raylib_cs.Raylib.NativeLibName)]
    public static partial void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
