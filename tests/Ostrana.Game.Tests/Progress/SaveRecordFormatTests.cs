using System.Formats.Cbor;
using Ostrana.Game.Progress;
using static Ostrana.Game.Tests.Progress.SaveRecordBytes;
using static Ostrana.Game.Tests.Progress.SaveRecordFixtures;

namespace Ostrana.Game.Tests.Progress;

public class SaveRecordFormatTests
{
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
        var reader = new CborReader(SaveRecordFormat.Write(new PlayerSaveData()));

        Assert.Equal((CborTag)SaveRecordFormat.RECORD_TAG, reader.ReadTag());
        AssertLayout(reader, typeof(PlayerSaveData));
        Assert.Equal(0, reader.BytesRemaining);

        static void AssertLayout(CborReader reader, Type type)
        {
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
        var loaded = SaveRecordFormat.Read(SaveRecordFormat.Write(new PlayerSaveData { SaveDataVersion = version }));

        Assert.Equal(version, loaded.SaveDataVersion);
    }

    [Fact]
    public void Unknown_fields_are_skipped_and_missing_fields_keep_their_defaults()
    {
        var bytes = SaveBytes(
            Field("FromANewerGame", "record", w => Record(w, "Future", Int("Deep", 1), IntList("Many", 3))),
            Int("Level", 7),
            Field("Stats", "record", w => Record(w, "PlayerStats", Int("Streak", 9), Int("GameWin", 3))),
            Field("Nickname", "text", w => w.WriteTextString("x")));

        var loaded = SaveRecordFormat.Read(bytes);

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
        { "list over 4096 items", d => d.BackgroundConditions = [.. Enumerable.Range(0, 4097)] },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Write_refuses_what_could_not_be_read_back(string what, Action<PlayerSaveData> spoil)
    {
        var data = new PlayerSaveData();
        spoil(data);

        var ex = Assert.Throws<ArgumentException>(() => SaveRecordFormat.Write(data));
        Assert.False(string.IsNullOrEmpty(ex.Message), what);
    }
}
