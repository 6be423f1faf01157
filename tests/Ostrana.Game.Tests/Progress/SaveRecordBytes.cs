/*
 * Builds save records piece by piece as CBOR, so tests can choose exactly what is malformed.
 * Tagged writes the outer tag, Record writes a pair of class name and field map, and Field writes
 * a name followed by a pair of type name and value. The field helpers return actions that run
 * later, when Record calls them with the writer.
 */
using System.Formats.Cbor;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Tests.Progress;

/// <summary>Hand-built save records, written in Lax mode so a test can also build what the game never writes.</summary>
internal static class SaveRecordBytes
{
    public static byte[] Tagged(Action<CborWriter> root)
    {
        var writer = new CborWriter(CborConformanceMode.Lax);
        writer.WriteTag((CborTag)SaveRecordFormat.RECORD_TAG);
        root(writer);
        return writer.Encode();
    }

    public static byte[] SaveBytes(params Action<CborWriter>[] fields) => Tagged(w => Record(w, "PlayerSaveData", fields));

    public static void Record(CborWriter writer, string className, params Action<CborWriter>[] fields)
    {
        writer.WriteStartArray(2);
        writer.WriteTextString(className);
        // The map length is the number of actions, so each action must write exactly one key and
        // one value; otherwise WriteEndMap throws.
        writer.WriteStartMap(fields.Length);
        foreach (var field in fields)
        {
            field(writer);
        }

        writer.WriteEndMap();
        writer.WriteEndArray();
    }

    public static Action<CborWriter> Field(string name, string typeName, Action<CborWriter> value) => writer =>
    {
        writer.WriteTextString(name);
        writer.WriteStartArray(2);
        writer.WriteTextString(typeName);
        value(writer);
        writer.WriteEndArray();
    };

    public static Action<CborWriter> Int(string name, int value) => Field(name, "i32", w => w.WriteInt32(value));

    public static Action<CborWriter> IntList(string name, int count, bool indefinite = false) => Field(name, "i32[]", w =>
    {
        // A null length starts an indefinite-length array, which declares no count up front, so a
        // reader has to enforce its limit while reading items.
        w.WriteStartArray(indefinite ? null : count);
        for (var i = 0; i < count; i++)
        {
            w.WriteInt32(i);
        }

        w.WriteEndArray();
    });

    /// <summary>Replaces the CBOR header byte that starts <paramref name="pattern"/> with <paramref name="header"/>.</summary>
    public static byte[] SpliceHeader(byte[] bytes, byte[] pattern, byte[] header)
    {
        // The first match is used, so the pattern must be distinctive. Just its first byte is
        // replaced; the rest of the pattern stays as the content behind the new header.
        var at = bytes.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0, "pattern not found");
        return [.. bytes[..at], .. header, .. bytes[(at + 1)..]];
    }
}
