/*
 * Declares the glibc functions called directly, with the structs two of them exchange; field order
 * and sizes must match the C definitions.
 */
using System.Runtime.InteropServices;

namespace Ostrana.Desktop.Native;

/// <summary>The C library calls the host makes itself.</summary>
internal static partial class LibC
{
    private const string LIB = "libc.so.6";

    /// <summary>
    /// Returns 0 on failure, unlike most C calls.
    /// </summary>
    [LibraryImport(LIB)]
    public static partial int dladdr(IntPtr address, out DlInfo info);

    /// <summary>
    /// Changes the environment native code reads with getenv, which .NET's own setter leaves alone
    /// on Unix.
    /// </summary>
    [LibraryImport(LIB, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int setenv(string name, string value, int overwrite);

    [LibraryImport(LIB)]
    public static partial int malloc_trim(nuint pad);

    /// <summary>mallopt's parameter for the most arenas the C heap makes.</summary>
    public const int M_ARENA_MAX = -8;

    [LibraryImport(LIB)]
    public static partial int mallopt(int parameter, int value);

    /// <summary>
    /// Returns the full text's length without the terminator, which may exceed what fitted in the
    /// buffer.
    /// </summary>
    [LibraryImport(LIB)]
    public static unsafe partial int vsnprintf(byte* buffer, nuint size, byte* format, IntPtr arguments);

    [LibraryImport(LIB)]
    public static partial int nanosleep(in TimeSpec duration, IntPtr remaining);

    [StructLayout(LayoutKind.Sequential)]
    public struct TimeSpec
    {
        public long Seconds;
        /// <summary>
        /// Must lie between 0 and 999,999,999.
        /// </summary>
        public long Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
