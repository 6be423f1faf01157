/*
 * Feeds damaged save records to SaveRecordFormat.Read and expects SaveFormatException, or for
 * flipped bytes possibly a valid load. The damage comes in three kinds: a correct record cut,
 * altered or spliced, seeded random bytes, and records built by hand with SaveRecordBytes. The
 * fixed seeds make a failing random case repeatable. Other exception types fail the tests, so
 * parser errors must be turned into SaveFormatException before they leave Read.
 */
using Ostrana.Game.Progress;
using static Ostrana.Game.Tests.Progress.SaveRecordBytes;

namespace Ostrana.Game.Tests.Progress;

public class SaveRecordFormatHostileInputTests
{
    /// <summary>
    /// The head byte of a CBOR tag with a four-byte number, then those four bytes. Its length of 5
    /// is what the [5..] slices in Malformed cut off.
    /// </summary>
    private static readonly byte[] TAG = [0xDA, .. "OSTR"u8];

    private static byte[] FilledRecord()
    {
        var data = new PlayerSaveData();
        var next = 0;
        SaveRecordFixtures.FillDistinct(data, ref next);
        return SaveRecordFormat.Write(data);
    }

    [Fact]
    public void Every_truncated_prefix_is_rejected()
    {
        var bytes = FilledRecord();

        // Starts at 0, so empty input is covered, and stops one byte short of the full record,
        // which would load.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.Throws<SaveFormatException>(() => SaveRecordFormat.Read(bytes.AsSpan(0, length)));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_bytes_are_rejected(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 300; i++)
        {
            var bytes = new byte[random.Next(1, 400)];
            random.NextBytes(bytes);
            // Even rounds get the tag where there is room for it; odd rounds stay pure noise and
            // test the first check.
            if (i % 2 == 0 && bytes.Length > TAG.Length)
            {
                // Behind a real tag, so the noise reaches the rest of the reader too.
                TAG.CopyTo(bytes, 0);
            }

            Assert.Throws<SaveFormatException>(() => SaveRecordFormat.Read(bytes));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_record_with_flipped_bytes_loads_or_throws_only_SaveFormatException(int seed)
    {
        var random = new Random(seed);
        var original = FilledRecord();
        for (var i = 0; i < 1000; i++)
        {
            var bytes = (byte[])original.Clone();
            // One to three positions are overwritten. A new byte may equal the old one or merely
            // change a stored number, so a successful load is legitimate and cannot be treated as
            // a failure.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            try
            {
                SaveRecordFormat.Read(bytes);
                // When Read accepts the bytes, a strict CBOR check must accept them as well, which
                // catches a reader more lenient than strict mode. The assertion's own exception is
                // not a SaveFormatException, so the catch below does not swallow it.
                Assert.True(CborStrictCheckTests.StrictModeAccepts(bytes), $"loaded what strict mode refuses: {Convert.ToHexString(bytes)}");
            }
            catch (SaveFormatException)
            {
            }
        }
    }

    /// <summary>
    /// Each row breaks one rule in a record that is otherwise close to a real one, so a rejection
    /// points at that rule. Several rows put the fault inside the unknown field FromANewerGame:
    /// such a field is skipped, but its content still has to be valid. The limit rows sit just past
    /// the edge, with 257 characters against 256 and 4097 items against 4096, the latter also
    /// without a declared count.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "no tag", FilledRecord()[5..] },
        { "another tag", [0xC1, .. FilledRecord()[5..]] },
        { "stray byte after the record", [.. FilledRecord(), 0x00] },
        { "root is not a pair", Tagged(w => { w.WriteStartMap(0); w.WriteEndMap(); }) },
        { "wrong class name", Tagged(w => Record(w, "PlayerSaveDataX")) },
        { "nested record of another class", SaveBytes(Field("Stats", "record", w => Record(w, "PlayerSaveData"))) },
        { "field stored as another type", SaveBytes(Field("Level", "text", w => w.WriteTextString("7"))) },
        { "value unlike its type name", SaveBytes(Field("Level", "i32", w => w.WriteTextString("7"))) },
        { "integer out of range", SaveBytes(Field("Level", "i32", w => w.WriteInt64(1L << 40))) },
        { "boolean stored as a number", SaveBytes(Field("Sounds", "bool", w => w.WriteInt32(1))) },
        { "list of text", SaveBytes(Field("CardBackConditions", "i32[]", w => { w.WriteStartArray(1); w.WriteTextString("0"); w.WriteEndArray(); })) },
        { "field value of three items", SaveBytes(w => { w.WriteTextString("Level"); w.WriteStartArray(3); w.WriteTextString("i32"); w.WriteInt32(1); w.WriteInt32(2); w.WriteEndArray(); }) },
        { "field name twice", SaveBytes(Int("Level", 1), Int("Level", 2)) },
        { "unknown field name twice", SaveBytes(Int("FromANewerGame", 1), Int("FromANewerGame", 2)) },
        { "a key twice inside a skipped field", SaveBytes(Field("FromANewerGame", "map", w => w.WriteEncodedValue(Convert.FromHexString("A2616101616102")))) },
        { "name that is not UTF-8", SaveBytes(Field("PlayerName", "text", w => w.WriteEncodedValue([0x62, 0xC3, 0x28]))) },
        { "name with a character split between chunks", SaveBytes(Field("PlayerName", "text", w => w.WriteEncodedValue(Convert.FromHexString("7F61C361A9FF")))) },
        { "text that is not UTF-8 in a skipped field", SaveBytes(Field("FromANewerGame", "text", w => w.WriteEncodedValue([0x62, 0xC3, 0x28]))) },
        { "a simple value in its long form in a skipped field", SaveBytes(Field("FromANewerGame", "bool", w => w.WriteEncodedValue([0xF8, 0x14]))) },
        { "field name that is not text", SaveBytes(w => { w.WriteInt32(1); w.WriteInt32(1); }) },
        { "name over 256 characters", SaveBytes(Field("PlayerName", "text", w => w.WriteTextString(new string('x', 257)))) },
        { "list over 4096 items", SaveBytes(IntList("BackgroundConditions", 4097)) },
        { "unbounded list over 4096 items", SaveBytes(IntList("BackgroundConditions", 4097, indefinite: true)) },
        { "file over the size limit", [.. FilledRecord(), .. new byte[SaveRecordFormat.MAX_RECORD_BYTES]] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_records_are_rejected_with_a_message(string what, byte[] bytes)
    {
        var ex = Assert.Throws<SaveFormatException>(() => SaveRecordFormat.Read(bytes));
        Assert.False(string.IsNullOrEmpty(ex.Message), what);
    }

    [Theory]
    [InlineData("list", 1_000_000L)]
    [InlineData("list", int.MaxValue)]
    [InlineData("list", uint.MaxValue)]
    [InlineData("text", int.MaxValue)]
    public void A_huge_declared_length_is_rejected_without_allocating(string kind, long length)
    {
        // Both values are chosen to be easy to find in the written bytes, since SpliceHeader
        // searches for them.
        var data = new PlayerSaveData { PlayerName = "MARKERNAME", BackgroundConditions = [0x12345678] };
        // The first byte is the short header to be replaced: an array of one item, or a text of 10
        // bytes, the length of MARKERNAME.
        byte[] pattern = kind == "list" ? [0x81, 0x1A, 0x12, 0x34, 0x56, 0x78] : [0x6A, .. "MARKERNAME"u8];
        var majorType = kind == "list" ? 0x80 : 0x60;
        // In CBOR, 26 in the low bits says that a four-byte length follows, highest byte first.
        // For a list of 1,000,000 this gives 9A 00 0F 42 40, while the content behind it is still
        // one item.
        byte[] header = [(byte)(majorType | 26), (byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length];
        var bytes = SpliceHeader(SaveRecordFormat.Write(data), pattern, header);

        // Measured after the input is built, so only Read and the assertion count. The 1 MiB
        // allowance is far below what reserving room for the declared length would take, such as
        // about 4 MB for a million ints.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<SaveFormatException>(() => SaveRecordFormat.Read(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }
}
