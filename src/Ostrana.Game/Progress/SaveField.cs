using System.Formats.Cbor;

namespace Ostrana.Game.Progress;

/// <summary>One named, typed field of a saved record: how its value is written from a record and read back into one.</summary>
internal sealed class SaveField<TRecord>(string name, string typeName, Action<CborWriter, TRecord> writeValue, Action<CborReader, TRecord> readValue)
{
    public string Name { get; } = name;

    /// <summary>Written beside the value and checked on reading, so a value of another type is never taken for this field.</summary>
    public string TypeName { get; } = typeName;

    public Action<CborWriter, TRecord> WriteValue { get; } = writeValue;

    public Action<CborReader, TRecord> ReadValue { get; } = readValue;
}
