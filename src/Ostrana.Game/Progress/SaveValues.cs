/*
 * Moves single values between the CBOR reader or writer and .NET types for SaveFields and
 * SaveSchema. The read methods peek at the next item's type before consuming it, then turn a wrong
 * type, an integer out of range or an excessive length into a SaveFormatException naming the
 * field. The write methods apply the same length limits and throw ArgumentException, so an
 * over-long text or list is refused when saving instead of when loading.
 */
using System.Buffers;
using System.Formats.Cbor;
using System.Text;

namespace Ostrana.Game.Progress;

/// <summary>Reads and writes single values of a save record, checking the type and size of everything read.</summary>
internal static class SaveValues
{
    // Far above anything the game stores and far below anything that hurts to allocate.
    public const int MAX_TEXT_LENGTH = 256;
    public const int MAX_LIST_LENGTH = 4096;
    /// <summary>
    /// Limits the entries SaveSchema.Read accepts in one record, including those it skips.
    /// </summary>
    public const int MAX_FIELD_COUNT = 256;

    /// <summary>
    /// The type check accepts an integer of any size and the read then checks its range: 2147483648
    /// passes the first and overflows in the second, while 3.0 already fails the first.
    /// </summary>
    public static int ReadInt32(CborReader reader, string field)
    {
        ExpectInteger(reader, field, "a 32-bit integer");
        try
        {
            return reader.ReadInt32();
        }
        catch (OverflowException ex)
        {
            throw new SaveFormatException($"{field}: out of range for a 32-bit integer.", ex);
        }
    }

    public static long ReadInt64(CborReader reader, string field)
    {
        ExpectInteger(reader, field, "a 64-bit integer");
        try
        {
            return reader.ReadInt64();
        }
        catch (OverflowException ex)
        {
            throw new SaveFormatException($"{field}: out of range for a 64-bit integer.", ex);
        }
    }

    public static bool ReadBoolean(CborReader reader, string field)
    {
        Expect(reader, CborReaderState.Boolean, field, "true or false");
        return reader.ReadBoolean();
    }

    /// <summary>
    /// The characters are copied into a new string because the stack buffer is gone once this
    /// method returns.
    /// </summary>
    public static string ReadText(CborReader reader, string field)
    {
        Span<char> buffer = stackalloc char[MAX_TEXT_LENGTH];
        return new string(ReadText(reader, buffer, field));
    }

    /// <summary>Reads text into <paramref name="buffer"/>, so an over-long string is refused before anything is allocated for it.</summary>
    public static ReadOnlySpan<char> ReadText(CborReader reader, Span<char> buffer, string what)
    {
        var state = reader.PeekState();
        if (state is not (CborReaderState.TextString or CborReaderState.StartIndefiniteLengthTextString))
        {
            throw Mismatch(what, "text", state);
        }

        // The buffer's length is the limit: with 256 characters of room, a text of 256 is read and
        // one of 257 is refused.
        if (!reader.TryReadTextString(buffer, out var written))
        {
            throw new SaveFormatException($"{what}: longer than {buffer.Length} characters.");
        }

        // The result is a view of the caller's buffer and is valid only until that buffer is used
        // again.
        return buffer[..written];
    }

    public static List<int> ReadInt32List(CborReader reader, string field)
    {
        Expect(reader, CborReaderState.StartArray, field, "a list of integers");
        var declared = reader.ReadStartArray();
        // A list of indefinite length gives null and passes this test; the count in the loop
        // limits it instead.
        if (declared > MAX_LIST_LENGTH)
        {
            throw TooLong(field, declared.Value);
        }

        // The declared length has been checked by now, so a false claim in the file can reserve at
        // most 4096 places.
        var list = new List<int>(declared ?? 4);
        while (reader.PeekState() != CborReaderState.EndArray)
        {
            // Tested before adding, so item 4096 is accepted and item 4097 is refused.
            if (list.Count == MAX_LIST_LENGTH)
            {
                throw TooLong(field, list.Count + 1);
            }

            list.Add(ReadInt32(reader, field));
        }

        reader.ReadEndArray();
        return list;
    }

    public static void WriteText(CborWriter writer, string? value, string field)
    {
        // Length is counted in UTF-16 units, as in the read buffer, so a character outside the
        // basic plane counts as two.
        if (value is null || value.Length > MAX_TEXT_LENGTH)
        {
            throw new ArgumentException($"Field '{field}' must be text of at most {MAX_TEXT_LENGTH} characters.");
        }

        // The lax writer would put U+FFFD in place of half a surrogate pair; the text would not read back as it was.
        if (!IsWellFormed(value))
        {
            throw new ArgumentException($"Field '{field}' holds half of a surrogate pair, which UTF-8 cannot hold.");
        }

        writer.WriteTextString(value);
    }

    /// <summary>
    /// An empty list is valid and reads back as empty; only null is refused.
    /// </summary>
    public static void WriteInt32List(CborWriter writer, List<int>? values, string field)
    {
        if (values is null || values.Count > MAX_LIST_LENGTH)
        {
            throw new ArgumentException($"Field '{field}' must be a list of at most {MAX_LIST_LENGTH} items.");
        }

        writer.WriteStartArray(values.Count);
        foreach (var value in values)
        {
            writer.WriteInt32(value);
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Decodes one code point at a time, stepping over one or two chars. A lone low surrogate gives
    /// InvalidData and a high one at the end gives NeedMoreData, so anything but Done means a
    /// broken pair. Empty text is well formed.
    /// </summary>
    private static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out _, out var used) != OperationStatus.Done)
            {
                return false;
            }

            text = text[used..];
        }

        return true;
    }

    /// <summary>
    /// Only peeks, so after a match the caller still has to read the item.
    /// </summary>
    public static void Expect(CborReader reader, CborReaderState expected, string what, string description)
    {
        var state = reader.PeekState();
        if (state != expected)
        {
            throw Mismatch(what, description, state);
        }
    }

    private static void ExpectInteger(CborReader reader, string field, string description)
    {
        var state = reader.PeekState();
        if (state is not (CborReaderState.UnsignedInteger or CborReaderState.NegativeInteger))
        {
            throw Mismatch(field, description, state);
        }
    }

    private static SaveFormatException Mismatch(string what, string expected, CborReaderState found) =>
        new($"{what}: expected {expected}, found {found}.");

    private static SaveFormatException TooLong(string field, int length) =>
        new($"{field}: {length} items, more than the {MAX_LIST_LENGTH} allowed.");
}
