/*
 * Compares CborStrictCheck with the CBOR library's strict mode on raw bytes, so that both accept
 * and refuse the same values. One test goes through a table of named cases with the expected
 * verdict, another through random values built to hit the same cases often. StrictModeAccepts and
 * CheckAccepts turn the exceptions that mean a refusal into false; other exceptions escape and
 * fail the test. RandomValue calls itself directly for tags and through Container for arrays and
 * maps, and Head writes the leading type and length bytes.
 */
using System.Formats.Cbor;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Tests.Progress;

/// <summary>The save's own check against the CBOR library's strict mode, which the save was read in before.</summary>
public class CborStrictCheckTests
{
    // Raw CBOR, so a case can hold what no writer makes.
    public static TheoryData<string, string, bool> Values => new()
    {
        { "the same text key twice", "A2 6161 01 6161 02", false },
        { "the same key twice in an unbounded map", "BF 6161 01 6161 02 FF", false },
        { "the same key twice in a nested map", "81 A2 6161 01 6161 02", false },
        { "the same key twice in a map that is itself a key", "A1 A2 6161 01 6161 02 F5", false },
        { "the same key in two maps", "82 A1 6161 01 A1 6161 02", true },
        { "the same text, one key in chunks", "A2 6161 01 7F6161FF 02", true },
        { "the same number, one key in a longer form", "A2 01 01 1801 02", true },
        { "keys that differ only in their values' types", "A2 6161 01 4161 02", true },
        { "text that is not UTF-8", "62 C328", false },
        { "a surrogate in UTF-8", "63 EDA080", false },
        { "an overlong UTF-8 form", "62 C0AF", false },
        { "a character split between chunks", "7F 61C3 61A9 FF", false },
        { "a character whole in one of two chunks", "7F 62C3A9 6161 FF", true },
        { "text that is not UTF-8 as a map key", "A1 62C328 01", false },
        { "text that is not UTF-8 behind a tag", "C1 62C328", false },
        { "a byte string holds any bytes", "42 C328", true },
        { "four-byte UTF-8", "64 F09F9880", true },
        { "false in its long form", "F8 14", false },
        { "a reserved simple value", "F8 18", false },
        { "the last reserved simple value", "F8 1F", false },
        { "the first simple value that needs the long form", "F8 20", true },
        { "a short simple value", "F0", true },
        { "undefined", "F7", true },
        { "a half float", "F9 3C00", true },
        { "a simple value in its long form deep in an array", "81 82 01 F8 14", false },
        { "a truncated map", "A2 6161", false },
        { "a break with nothing open", "FF", false },
        { "an encoding that is not a simple value", "FC", false },
        { "bytes after the first value are not looked at", "01 FF", true },
        { "maps nested as keys 64 deep", string.Concat(Enumerable.Repeat("A1", 64)) + string.Concat(Enumerable.Repeat("F6", 65)), true },
        { "maps nested as keys 65 deep", string.Concat(Enumerable.Repeat("A1", 65)) + string.Concat(Enumerable.Repeat("F6", 66)), false },
    };

    /// <summary>
    /// The two deepest rows pin the nesting limit. Each A1 opens a one-pair map whose key is the
    /// next map, so 64 maps need 65 F6 values: the innermost key and one value for each map.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void Refuses_what_strict_mode_refused(string what, string hex, bool accepted)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", string.Empty, StringComparison.Ordinal));

        // The library is asked first, so a wrong row in the table is reported as that and not as a
        // failure of the check.
        Assert.True(StrictModeAccepts(bytes) == accepted, $"{what}: the library's strict mode does not agree with the table");
        Assert.True(CheckAccepts(bytes) == accepted, what);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Agrees_with_strict_mode_on_random_values_full_of_its_cases(int seed)
    {
        var random = new Random(seed);
        var counts = new int[2];
        for (var i = 0; i < 3000; i++)
        {
            var bytes = new List<byte>();
            RandomValue(random, bytes, 0);
            // One value in twenty, on average, loses its last byte and is cut short. RandomValue
            // writes at least one byte, so there is one to remove.
            if (random.Next(20) == 0)
            {
                bytes.RemoveAt(bytes.Count - 1);
            }

            var strict = StrictModeAccepts([.. bytes]);
            Assert.True(strict == CheckAccepts([.. bytes]), $"strict mode {(strict ? "accepts" : "refuses")} {Convert.ToHexString([.. bytes])}");
            counts[strict ? 1 : 0]++;
        }

        // Both outcomes well represented, or the comparison proves little.
        Assert.All(counts, count => Assert.InRange(count, 600, 2400));
    }

    /// <summary>Whether the library's strict mode reads the first value of <paramref name="bytes"/>.</summary>
    internal static bool StrictModeAccepts(byte[] bytes)
    {
        try
        {
            // SkipValue reads one value and stops, so bytes behind it play no part in the verdict.
            new CborReader(bytes, CborConformanceMode.Strict).SkipValue();
            return true;
        }
        catch (Exception ex) when (ex is CborContentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool CheckAccepts(byte[] bytes)
    {
        try
        {
            CborStrictCheck.Check(bytes);
            return true;
        }
        catch (Exception ex) when (ex is SaveFormatException or CborContentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Some pieces are whole characters and some are not. C3 followed by A9 is valid inside one
    /// string, but refused when each comes in its own chunk.
    /// </summary>
    private static readonly byte[][] TEXT_PIECES =
        [[0x61], [0x62], [0xC3, 0xA9], [0xC3], [0xA9], [0xED, 0xA0, 0x80], [0xF0, 0x9F, 0x98, 0x80], [0xC0, 0xAF]];

    /// <summary>CBOR built byte by byte, often repeating keys, splitting characters and lengthening simple values.</summary>
    private static void RandomValue(Random random, List<byte> bytes, int depth)
    {
        // Past depth 2 the draw ends at 5, so no more arrays or maps open. A tag can still nest,
        // but with a chance of one in six each time, so the recursion dies out.
        switch (random.Next(depth > 2 ? 6 : 9))
        {
            case 0:
                // Three possible numbers make equal keys in a map likely.
                Head(random, bytes, 0, (ulong)random.Next(3));
                break;
            case 1:
                var text = Enumerable.Range(0, random.Next(3)).SelectMany(_ => TEXT_PIECES[random.Next(TEXT_PIECES.Length)]).ToArray();
                Head(random, bytes, 3, (ulong)text.Length);
                bytes.AddRange(text);
                break;
            case 2:
                bytes.Add(0x7F);
                for (var chunks = random.Next(1, 4); chunks > 0; chunks--)
                {
                    var chunk = TEXT_PIECES[random.Next(TEXT_PIECES.Length)];
                    Head(random, bytes, 3, (ulong)chunk.Length);
                    bytes.AddRange(chunk);
                }

                bytes.Add(0xFF);
                break;
            case 3:
                if (random.Next(2) == 0)
                {
                    bytes.Add((byte)(0xE0 + random.Next(24)));
                }
                else
                {
                    // The second byte runs from 0 to 39, on both sides of 32, where the long form
                    // starts to be accepted.
                    bytes.AddRange([0xF8, (byte)random.Next(40)]);
                }

                break;
            case 4:
                // C3 needs a byte from 80 to BF behind it to be UTF-8, which most draws are not;
                // in a byte string it is valid regardless.
                bytes.AddRange([0x42, 0xC3, (byte)random.Next(256)]);
                break;
            case 5:
                Head(random, bytes, 6, (ulong)random.Next(30));
                RandomValue(random, bytes, depth + 1);
                break;
            case 6:
                Container(random, bytes, 4, depth, items: 1);
                break;
            default:
                Container(random, bytes, 5, depth, items: 2);
                break;
        }
    }

    private static void Container(Random random, List<byte> bytes, int majorType, int depth, int items)
    {
        // For a map, count is the number of pairs: with items 2, a count of 3 writes six values,
        // so no key lacks its value.
        var count = random.Next(4);
        var unbounded = random.Next(4) == 0;
        if (unbounded)
        {
            // Low bits of 31 mean an unbounded length: 9F for an array, BF for a map, closed by
            // the FF below.
            bytes.Add((byte)((majorType << 5) | 31));
        }
        else
        {
            Head(random, bytes, majorType, (ulong)count);
        }

        for (var i = 0; i < count * items; i++)
        {
            RandomValue(random, bytes, depth + 1);
        }

        if (unbounded)
        {
            bytes.Add(0xFF);
        }
    }

    /// <summary>A CBOR head, sometimes in a longer form than it needs (so equal values can differ in encoding).</summary>
    private static void Head(Random random, List<byte> bytes, int majorType, ulong value)
    {
        // A number below 24 fits in the first byte, but one in five takes the longer form: for
        // major type 0, the number 1 becomes 01 or 18 01.
        if (value < 24 && random.Next(5) != 0)
        {
            bytes.Add((byte)((majorType << 5) | (int)value));
        }
        else
        {
            // One byte is enough for the callers' values: tags reach 29, text lengths 8 and counts
            // 3.
            bytes.AddRange([(byte)((majorType << 5) | 24), (byte)value]);
        }
    }
}
