using System.Formats.Cbor;
using System.Text.Unicode;

namespace Ostrana.Game.Progress;

/// <summary>
/// Refuses what CBOR's strict mode refuses on top of well-formedness: a map key twice (compared by
/// encoding), text that is not valid UTF-8 (each chunk on its own), and a simple value not in its
/// shortest form or in the reserved range. The library's own strict mode does the same but loads the
/// crypto library for its key hashing, about 5 MB resident for a file read once; the save is read in
/// lax mode after this check instead.
/// </summary>
internal static class CborStrictCheck
{
    private const byte LONG_SIMPLE_VALUE = 0xF8;
    private const byte FIRST_LONG_SIMPLE_VALUE = 32;

    /// <summary>Checks the first value of <paramref name="bytes"/> and everything inside it, map keys included.</summary>
    /// <exception cref="SaveFormatException">The value breaks one of the rules.</exception>
    /// <exception cref="CborContentException">The value is not well-formed CBOR (as are the lax reader's other exceptions).</exception>
    public static void Check(ReadOnlyMemory<byte> bytes)
    {
        var seenKeys = new HashSet<(int Map, ReadOnlyMemory<byte> Key)>(MapKeyComparer.Instance);
        var containers = new Stack<Container>();
        var maps = 0;
        var reader = new CborReader(bytes, CborConformanceMode.Lax);
        while (true)
        {
            if (containers.TryPeek(out var top) && top.ExpectsKey && reader.PeekState() != CborReaderState.EndMap)
            {
                // The key is walked where it stands, like any value, and compared once it ends: reading it
                // whole and walking it again would cost a key nested in a key as many passes as it is deep.
                Replace(containers, top with { ExpectsKey = false, KeyStart = Offset(bytes, reader) });
            }

            if (!ReadItem(reader, containers, ref maps))
            {
                continue;
            }

            if (!containers.TryPeek(out var parent))
            {
                return;
            }

            if (parent.Map < 0)
            {
                continue;
            }

            if (parent.KeyStart >= 0)
            {
                var key = bytes[parent.KeyStart..Offset(bytes, reader)];
                if (!seenKeys.Add((parent.Map, key)))
                {
                    throw new SaveFormatException("A map holds the same key twice.");
                }

                Replace(containers, parent with { KeyStart = -1 });
            }
            else
            {
                Replace(containers, parent with { ExpectsKey = true });
            }
        }
    }

    private static int Offset(ReadOnlyMemory<byte> bytes, CborReader reader) => bytes.Length - reader.BytesRemaining;

    private static void Replace(Stack<Container> containers, Container top)
    {
        containers.Pop();
        containers.Push(top);
    }

    /// <summary>Reads one step of the value; true when an item ended (a container's end counts, its start does not).</summary>
    private static bool ReadItem(CborReader reader, Stack<Container> containers, ref int maps)
    {
        switch (reader.PeekState())
        {
            case CborReaderState.StartArray:
                reader.ReadStartArray();
                containers.Push(new Container(-1, false, -1));
                return false;
            case CborReaderState.StartMap:
                reader.ReadStartMap();
                containers.Push(new Container(maps++, true, -1));
                return false;
            case CborReaderState.EndArray:
                reader.ReadEndArray();
                containers.Pop();
                return true;
            case CborReaderState.EndMap:
                reader.ReadEndMap();
                containers.Pop();
                return true;
            case CborReaderState.Tag:
                // The tagged item follows and ends the item.
                reader.ReadTag();
                return false;
            case CborReaderState.TextString:
                CheckUtf8(reader.ReadDefiniteLengthTextStringBytes());
                return true;
            case CborReaderState.StartIndefiniteLengthTextString:
                reader.ReadStartIndefiniteLengthTextString();
                while (reader.PeekState() != CborReaderState.EndIndefiniteLengthTextString)
                {
                    CheckUtf8(reader.ReadDefiniteLengthTextStringBytes());
                }

                reader.ReadEndIndefiniteLengthTextString();
                return true;
            case CborReaderState.Boolean or CborReaderState.Null or CborReaderState.Undefined or CborReaderState.SimpleValue:
                var encoded = reader.ReadEncodedValue().Span;
                if (encoded[0] == LONG_SIMPLE_VALUE && encoded[1] < FIRST_LONG_SIMPLE_VALUE)
                {
                    throw new SaveFormatException($"Simple value {encoded[1]} is reserved or not in its shortest form.");
                }

                return true;
            default:
                // Numbers and byte strings: nothing beyond well-formedness.
                reader.SkipValue();
                return true;
        }
    }

    private static void CheckUtf8(ReadOnlyMemory<byte> text)
    {
        if (!Utf8.IsValid(text.Span))
        {
            throw new SaveFormatException("A text is not valid UTF-8.");
        }
    }

    /// <summary>An open array (<see cref="Map"/> -1) or map (its number in the file), with where the key being read began (else -1).</summary>
    private readonly record struct Container(int Map, bool ExpectsKey, int KeyStart);

    private sealed class MapKeyComparer : IEqualityComparer<(int Map, ReadOnlyMemory<byte> Key)>
    {
        public static readonly MapKeyComparer Instance = new();

        public bool Equals((int Map, ReadOnlyMemory<byte> Key) x, (int Map, ReadOnlyMemory<byte> Key) y) =>
            x.Map == y.Map && x.Key.Span.SequenceEqual(y.Key.Span);

        public int GetHashCode((int Map, ReadOnlyMemory<byte> Key) key)
        {
            var hash = new HashCode();
            hash.Add(key.Map);
            hash.AddBytes(key.Key.Span);
            return hash.ToHashCode();
        }
    }
}
