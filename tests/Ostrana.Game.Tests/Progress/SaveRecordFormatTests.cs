/*
 * Checks the CBOR save record of PlayerSaveData from three sides: against fixed bytes, against
 * itself in a round trip, and against its layout read token by token. FillDistinct and
 * AssertSameFields supply filled data and field-by-field comparison, while Field, Record, Int and
 * IntList build records by hand that Write would not produce. The fixed bytes matter because a
 * round trip alone still passes when Read and Write change together, and files already on disk
 * would then no longer load.
 */
using System.Formats.Cbor;
using Ostrana.Game.Progress;
using static Ostrana.Game.Tests.Progress.SaveRecordBytes;
using static Ostrana.Game.Tests.Progress.SaveRecordFixtures;

namespace Ostrana.Game.Tests.Progress;

public class SaveRecordFormatTests
{
    // Every field filled (FillDistinct), as an earlier build wrote it: players' files hold these bytes.
    private const string EARLIER_FILLED_RECORD =
        "DA4F535452826E506C617965725361766544617461B81B6F536176654461746156657273696F6E82636933321903E96A506C617965724E61"
        + "6D658264746578746F4F79756E637520C49FC4B1C59F20326B43757272656E74476F6C6482636936341B000000012A05F2036B4176617461"
        + "72496E64657882636933321903EC654C6576656C82636933321903ED7143757272656E74457870657269656E636582636933321903EE6F4D"
        + "6178457870546869734C6576656C82636933321903EF6E48617353617665546F436C6F75648264626F6F6CF5705265636F76657265644F6C"
        + "64536176658264626F6F6CF56E5075726368617365644E6F4164738264626F6F6CF571526573746F7265645075726368617365738264626F"
        + "6F6CF56B54617267657453636F726582636933321903F465537461747382667265636F7264826B506C617965725374617473A36A47616D65"
        + "506C6179656482636933321903F66747616D6557696E82636933321903F76F546F74616C476F6C644561726E656482636936341B00000001"
        + "2A05F21066536F756E64738264626F6F6CF47053656E644E6F74696669636174696F6E8264626F6F6CF47054617267657453636F7265496E"
        + "64657882636933321903FB7450726976616379506F6C696379446563696465648264626F6F6CF57353686F77506572736F6E616C697A6564"
        + "4164738264626F6F6CF5724861735365656E417070547261636B696E678264626F6F6CF574466F72636564546F416363657074506F6C6963"
        + "798264626F6F6CF56848617352617465648264626F6F6CF5744261636B67726F756E64436F6E646974696F6E7382656933325B5D84181938"
        + "181A7FFFFFFF3A7FFFFFFF72436172644261636B436F6E646974696F6E7382656933325B5D84181A38191A7FFFFFFF3A7FFFFFFF73436172"
        + "6446726F6E74436F6E646974696F6E7382656933325B5D84181B381A1A7FFFFFFF3A7FFFFFFF704163746976654261636B67726F756E6482"
        + "636933321904046E416374697665436172644261636B82636933321904056F4163746976654361726446726F6E748263693332190406";

    [Fact]
    public void A_record_an_earlier_build_wrote_reads_back_and_is_written_again_byte_for_byte()
    {
        // The counter starts at 0 as it does for the round trip, so the values must match those in
        // the constant. A field added to PlayerSaveData changes what Write gives, and the last
        // assertion then fails.
        var data = new PlayerSaveData();
        var next = 0;
        FillDistinct(data, ref next);
        var earlier = Convert.FromHexString(EARLIER_FILLED_RECORD);

        // Reading is compared with the filled object and writing starts from that object rather
        // than from the loaded one, so a fault in Read cannot hide one in Write.
        AssertSameFields(data, SaveRecordFormat.Read(earlier));
        // ToHexString gives upper-case digits, so the constant has to be upper case too.
        Assert.Equal(EARLIER_FILLED_RECORD, Convert.ToHexString(SaveRecordFormat.Write(data)));
    }

    [Fact]
    public void Every_field_survives_a_round_trip_with_a_value_unlike_its_default()
    {
        var data = new PlayerSaveData();
        var next = 0;
        FillDistinct(data, ref next);

        var loaded = SaveRecordFormat.Read(SaveRecordFormat.Write(data));

        AssertSameFields(data, loaded);
    }

    [Fact]
    public void Fields_are_written_by_name_and_type_in_declaration_order()
    {
        // Default data is enough here, since names, types and order are checked and plain values
        // are skipped.
        var reader = new CborReader(SaveRecordFormat.Write(new PlayerSaveData()));

        Assert.Equal((CborTag)SaveRecordFormat.RECORD_TAG, reader.ReadTag());
        AssertLayout(reader, typeof(PlayerSaveData));
        // Nothing may follow the record; a second value after it would fail here.
        Assert.Equal(0, reader.BytesRemaining);

        // A record is a pair of its type name and a map, and each map value is a pair of a type
        // name and the value. A nested record's value is again such a pair, so the method calls
        // itself with the reader standing on it.
        static void AssertLayout(CborReader reader, Type type)
        {
            // ReadStartArray returns null for an array of indefinite length, so this also demands
            // that the length is written up front. The map below is held to the same rule.
            Assert.Equal(2, reader.ReadStartArray());
            Assert.Equal(type.Name, reader.ReadTextString());
            var fields = SavedFields(type);
            Assert.Equal(fields.Length, reader.ReadStartMap());
            foreach (var field in fields)
            {
                Assert.Equal(field.Name, reader.ReadTextString());
                Assert.Equal(2, reader.ReadStartArray());
                Assert.Equal(TypeName(field.FieldType), reader.ReadTextString());
                if (IsNestedRecord(field.FieldType))
                {
                    AssertLayout(reader, field.FieldType);
                }
                else
                {
                    // Moves past one whole value, lists included, so that the reader stands at the
                    // end of the pair.
                    reader.SkipValue();
                }

                reader.ReadEndArray();
            }

            reader.ReadEndMap();
            reader.ReadEndArray();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_old_version_number_is_read_as_stored_for_the_caller_to_raise(int version)
    {
        // Zero and a negative number must come back unchanged: Read neither refuses nor raises
        // them.
        var loaded = SaveRecordFormat.Read(SaveRecordFormat.Write(new PlayerSaveData { SaveDataVersion = version }));

        Assert.Equal(version, loaded.SaveDataVersion);
    }

    [Fact]
    public void Unknown_fields_are_skipped_and_missing_fields_keep_their_defaults()
    {
        // Unknown fields stand before known ones at both levels, so a skip that stops too early or
        // too late would spoil Level or GameWin. The unknown record holds a list as well, which
        // must be skipped whole.
        var bytes = SaveBytes(
            Field("FromANewerGame", "record", w => Record(w, "Future", Int("Deep", 1), IntList("Many", 3))),
            Int("Level", 7),
            Field("Stats", "record", w => Record(w, "PlayerStats", Int("Streak", 9), Int("GameWin", 3))),
            Field("Nickname", "text", w => w.WriteTextString("x")));

        var loaded = SaveRecordFormat.Read(bytes);

        // Starts from the defaults and sets only the two known values, so every field absent from
        // the bytes is compared with its default.
        var expected = new PlayerSaveData { Level = 7 };
        expected.Stats.GameWin = 3;
        AssertSameFields(expected, loaded);
    }

    public static TheoryData<string, Action<PlayerSaveData>> Unwritable => new()
    {
        { "null name", d => d.PlayerName = null! },
        { "name over 256 characters", d => d.PlayerName = new string('x', 257) },
        { "null stats", d => d.Stats = null! },
        { "null list", d => d.CardBackConditions = null! },
        { "name with half a surrogate pair", d => d.PlayerName = "Ay\uD83Dse" },
        { "list over 4096 items", d => d.BackgroundConditions = [.. Enumerable.Range(0, 4097)] },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Write_refuses_what_could_not_be_read_back(string what, Action<PlayerSaveData> spoil)
    {
        var data = new PlayerSaveData();
        spoil(data);

        // Assert.Throws wants exactly this type, so an ArgumentNullException for the null cases
        // would fail the test.
        var ex = Assert.Throws<ArgumentException>(() => SaveRecordFormat.Write(data));
        Assert.False(string.IsNullOrEmpty(ex.Message), what);
    }
}
