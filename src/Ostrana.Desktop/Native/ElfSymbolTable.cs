/*
 * Looks up functions by name in the raw bytes of an ELF file, without loading it. FindFunctions
 * checks the file header, walks the section headers to each symbol table, finds the string table
 * linked to it, and hands both to Collect, which adds matches to the shared result. Offsets read
 * from the file go through Slice, which answers an out-of-range request with an empty span, so
 * damaged tables yield fewer names instead of an exception.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ostrana.Desktop.Native;

/// <summary>
/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF file, which also lists the
/// functions a library keeps private. Only defined functions are returned.
/// </summary>
public static class ElfSymbolTable
{
    private const int SECTION_HEADER_SIZE = 64;
    private const int SYMBOL_SIZE = 24;
    private const uint SHT_SYMTAB = 2;
    private const byte STT_FUNC = 2;

    /// <summary>The addresses (relative to the file's own layout) of the wanted functions found in <paramref name="elf"/>.</summary>
    public static Dictionary<string, ulong> FindFunctions(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> wanted)
    {
        ArgumentNullException.ThrowIfNull(wanted);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var names = wanted.Select(name => (name, Encoding.UTF8.GetBytes(name))).ToArray();
        // After the magic bytes, 2 means 64-bit and 1 little-endian. The 64 bytes required are the
        // whole ELF64 header, so the fixed reads below stay in range.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = Slice(elf, sectionsAt + ((ulong)s * SECTION_HEADER_SIZE), SECTION_HEADER_SIZE);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SHT_SYMTAB)
            {
                continue;
            }

            var symbols = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            // For a symbol table, the link field is the index of the section holding its names.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var stringsHeader = Slice(elf, sectionsAt + ((ulong)link * SECTION_HEADER_SIZE), SECTION_HEADER_SIZE);
            if (stringsHeader.IsEmpty)
            {
                continue;
            }

            var strings = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..]));
            Collect(symbols, strings, names, found);
        }

        return found;
    }

    private static void Collect(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, (string Text, byte[] Bytes)[] wanted, Dictionary<string, ulong> found)
    {
        // A partial entry at the end is ignored.
        for (var at = 0; at + SYMBOL_SIZE <= symbols.Length; at += SYMBOL_SIZE)
        {
            var symbol = symbols.Slice(at, SYMBOL_SIZE);
            // Section index 0 marks a symbol the file only imports, which has no address here. The
            // type is the low four bits of the info byte: 0x12, a global function, gives 2.
            var defined = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
            if (!defined || (symbol[4] & 0xf) != STT_FUNC)
            {
                continue;
            }

            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length)
            {
                continue;
            }

            var rest = strings[(int)nameAt..];
            // Names end at a zero byte; one without it runs to the end of the table.
            var end = rest.IndexOf((byte)0);
            var name = end < 0 ? rest : rest[..end];
            foreach (var (text, bytes) in wanted)
            {
                if (name.SequenceEqual(bytes))
                {
                    // When a name occurs more than once, the last address wins.
                    found[text] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }
    }

    /// <summary>
    /// Subtracting instead of adding offset and length keeps huge values from wrapping round. With
    /// 100 bytes, offset 90 and length 20, 20 exceeds the 10 left, so the result is empty. Passing
    /// both tests also keeps the int casts in range.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> elf, ulong offset, ulong length) =>
        offset <= (ulong)elf.Length && length <= (ulong)elf.Length - offset ? elf.Slice((int)offset, (int)length) : [];
}
