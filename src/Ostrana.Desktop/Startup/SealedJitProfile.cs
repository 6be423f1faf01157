using System.Globalization;
using System.Text;

namespace Ostrana.Desktop.Startup;

/// <summary>
/// A JIT profile as the game keeps it: one header line with the build it was recorded by, the length and a
/// hash of the runtime's bytes, then those bytes. The runtime crashes on a profile it cannot parse, so only
/// bytes that match their header, byte for byte, are ever handed back to it.
/// </summary>
internal static class SealedJitProfile
{
    private const string MAGIC = "ostrana-jit-profile/1";
    private const int MAX_HEADER_BYTES = 512;

    public static byte[] Seal(ReadOnlySpan<byte> profile, string build)
    {
        var header = Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{MAGIC} {build} {profile.Length} {Hash(profile)}\n"));
        return [.. header, .. profile];
    }

    /// <summary>The runtime's bytes, or null when the file is damaged, cut short or from another build.</summary>
    public static byte[]? Open(ReadOnlySpan<byte> file, string build)
    {
        var end = file[..Math.Min(file.Length, MAX_HEADER_BYTES)].IndexOf((byte)'\n');
        if (end < 0)
        {
            return null;
        }

        var fields = Encoding.ASCII.GetString(file[..end]).Split(' ');
        var profile = file[(end + 1)..];
        var matches = fields.Length == 4
            && fields[0] == MAGIC
            && fields[1] == build
            && int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var length)
            && length == profile.Length
            && fields[3] == Hash(profile);
        return matches ? profile.ToArray() : null;
    }

    // 64-bit FNV-1a: each step is a bijection of the state, so a single changed byte always changes the hash,
    // and it is compiled ahead with the game. SHA-256 would load OpenSSL (about 5 MB resident) at start, and
    // System.IO.Hashing's vector code is compiled by the JIT there (6-7 ms).
    private static string Hash(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * 1099511628211UL;
        }

        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
