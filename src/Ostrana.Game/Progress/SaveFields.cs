/*
 * Creates SaveField objects that tie a field name and a stored type name to a pair of delegates,
 * one writing the value from a record and one reading it back into a record. SaveSchema runs these
 * delegates when it writes or reads a record, and SaveValues does the type and size checks for the
 * values that need them.
 */
namespace Ostrana.Game.Progress;

/// <summary>Builds the fields of a save schema, one per value type the format knows.</summary>
internal static class SaveFields
{
    /// <summary>
    /// These names are stored in the file and compared on reading, so changing one makes
    /// SaveSchema.Read refuse records already saved with it.
    /// </summary>
    public const string INT32 = "i32";
    public const string INT64 = "i64";
    public const string BOOLEAN = "bool";
    public const string TEXT = "text";
    public const string INT32_LIST = "i32[]";
    public const string RECORD = "record";

    public static SaveField<T> Int32<T>(string name, Func<T, int> get, Action<T, int> set) =>
        new(name, INT32, (w, r) => w.WriteInt32(get(r)), (reader, r) => set(r, SaveValues.ReadInt32(reader, name)));

    public static SaveField<T> Int64<T>(string name, Func<T, long> get, Action<T, long> set) =>
        new(name, INT64, (w, r) => w.WriteInt64(get(r)), (reader, r) => set(r, SaveValues.ReadInt64(reader, name)));

    public static SaveField<T> Boolean<T>(string name, Func<T, bool> get, Action<T, bool> set) =>
        new(name, BOOLEAN, (w, r) => w.WriteBoolean(get(r)), (reader, r) => set(r, SaveValues.ReadBoolean(reader, name)));

    public static SaveField<T> Text<T>(string name, Func<T, string> get, Action<T, string> set) =>
        new(name, TEXT, (w, r) => SaveValues.WriteText(w, get(r), name), (reader, r) => set(r, SaveValues.ReadText(reader, name)));

    public static SaveField<T> Int32List<T>(string name, Func<T, List<int>> get, Action<T, List<int>> set) =>
        new(name, INT32_LIST, (w, r) => SaveValues.WriteInt32List(w, get(r), name), (reader, r) => set(r, SaveValues.ReadInt32List(reader, name)));

    /// <summary>
    /// Reading sets a new child in place of the one the parent held, so fields missing from the
    /// file take the defaults of a new TChild.
    /// </summary>
    public static SaveField<T> Record<T, TChild>(string name, SaveSchema<TChild> schema, Func<T, TChild> get, Action<T, TChild> set)
        where TChild : class, new() =>
        new(name, RECORD, (w, r) => schema.Write(w, get(r), name), (reader, r) => set(r, schema.Read(reader)));
}
