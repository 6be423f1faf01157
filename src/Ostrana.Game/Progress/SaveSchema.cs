/*
 * Writes and reads one record class through a list of SaveField objects. Write emits the class
 * name and then each field as a name with its type name and value, while Read checks that same
 * structure step by step and lets each matching field put its value into a new record. A field
 * holding a nested record calls the Write or Read of its own schema, so the same code handles
 * every level. Bytes left after the outermost record are checked by SaveRecordFormat.
 */
using System.Formats.Cbor;

namespace Ostrana.Game.Progress;

/// <summary>
/// The saved shape of one record class: its name and its fields in declaration order.
/// A record is written as [className, {fieldName: [typeName, value], ...}].
/// </summary>
internal sealed class SaveSchema<T>
    where T : class, new()
{
    private readonly SaveField<T>[] _fields;
    private readonly string _classNameWhat;
    private readonly string _fieldNameWhat;

    /// <summary>
    /// Field names must differ: Find returns the first match, so a second field of the same name
    /// would be written but never read back.
    /// </summary>
    public SaveSchema(string className, params SaveField<T>[] fields)
    {
        ClassName = className;
        _fields = fields;
        _classNameWhat = $"{className} class name";
        _fieldNameWhat = $"{className} field name";
    }

    public string ClassName { get; }

    public void Write(CborWriter writer, T? record, string what)
    {
        if (record is null)
        {
            throw new ArgumentException($"{what}: null, which the save format cannot hold.");
        }

        writer.WriteStartArray(2);
        writer.WriteTextString(ClassName);
        writer.WriteStartMap(_fields.Length);
        foreach (var field in _fields)
        {
            writer.WriteTextString(field.Name);
            writer.WriteStartArray(2);
            writer.WriteTextString(field.TypeName);
            // The enclosing array was declared with two items, so the delegate must write exactly
            // one value or the CBOR writer throws.
            field.WriteValue(writer, record);
            writer.WriteEndArray();
        }

        writer.WriteEndMap();
        writer.WriteEndArray();
    }

    /// <summary>
    /// Reads a record into a new <typeparamref name="T"/>. The class name in the file is only compared,
    /// never used to pick a type; unknown fields are skipped and missing ones keep their defaults.
    /// </summary>
    public T Read(CborReader reader)
    {
        // One buffer serves the class name, field names and type names in turn. Each read
        // overwrites the last, which is why the code below uses field.Name once the field is
        // found.
        Span<char> name = stackalloc char[SaveValues.MAX_TEXT_LENGTH];

        ReadStartPair(reader, ClassName);
        var className = SaveValues.ReadText(reader, name, _classNameWhat);
        if (!className.SequenceEqual(ClassName))
        {
            throw new SaveFormatException($"Expected a {ClassName} record but the file holds '{className}'.");
        }

        var record = new T();
        SaveValues.Expect(reader, CborReaderState.StartMap, ClassName, "a map of fields");
        // A map of indefinite length returns null here, and null > 256 is false, so the loop has
        // to count the fields as well.
        if (reader.ReadStartMap() > SaveValues.MAX_FIELD_COUNT)
        {
            throw new SaveFormatException($"{ClassName}: declares more than {SaveValues.MAX_FIELD_COUNT} fields.");
        }

        var count = 0;
        while (reader.PeekState() != CborReaderState.EndMap)
        {
            // Unknown fields count towards the limit too.
            if (++count > SaveValues.MAX_FIELD_COUNT)
            {
                throw new SaveFormatException($"{ClassName}: more than {SaveValues.MAX_FIELD_COUNT} fields.");
            }

            var field = Find(SaveValues.ReadText(reader, name, _fieldNameWhat));
            if (field is null)
            {
                // A field from a newer version or an old one we dropped.
                reader.SkipValue();
                continue;
            }

            // A known field must have the stored type name it has here; a mismatch fails the whole
            // record rather than leaving the default.
            ReadStartPair(reader, field.Name);
            var typeName = SaveValues.ReadText(reader, name, field.Name);
            if (!typeName.SequenceEqual(field.TypeName))
            {
                throw new SaveFormatException($"{field.Name}: stored as '{typeName}', expected '{field.TypeName}'.");
            }

            field.ReadValue(reader, record);
            ReadEndPair(reader, field.Name);
        }

        reader.ReadEndMap();
        ReadEndPair(reader, ClassName);
        return record;
    }

    private SaveField<T>? Find(ReadOnlySpan<char> name)
    {
        foreach (var field in _fields)
        {
            if (name.SequenceEqual(field.Name))
            {
                return field;
            }
        }

        return null;
    }

    private static void ReadStartPair(CborReader reader, string what)
    {
        SaveValues.Expect(reader, CborReaderState.StartArray, what, "a pair");
        var length = reader.ReadStartArray();
        // Null means an array of indefinite length, whose size is not known yet. A declared length
        // of 3 fails here; an undeclared third item is caught by ReadEndPair.
        if (length is not (null or 2))
        {
            throw new SaveFormatException($"{what}: expected a pair, found {length} items.");
        }
    }

    private static void ReadEndPair(CborReader reader, string what)
    {
        if (reader.PeekState() != CborReaderState.EndArray)
        {
            throw new SaveFormatException($"{what}: more than a pair.");
        }

        reader.ReadEndArray();
    }
}
