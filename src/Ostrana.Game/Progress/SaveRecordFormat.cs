using System.Formats.Cbor;

namespace Ostrana.Game.Progress;

/// <summary>
/// The bytes of r028.dat. CBOR, self-describing: tag <see cref="RECORD_TAG"/> (whose header spells "OSTR"),
/// then <c>[className, {fieldName: [typeName, value], ...}]</c> with fields in declaration order and nested
/// records in the same shape. Type names: i32, i64, bool, text, i32[] and record; the reader checks each
/// against the field it knows, and checks the CBOR type of the value too.
/// Written and read in lax mode, which loads no crypto library; <see cref="CborStrictCheck"/> refuses on reading
/// what strict mode would (Canonical would also re-sort the keys and lose declaration order).
/// </summary>
public static class SaveRecordFormat
{
    public const ulong RECORD_TAG = 0x4F53_5452;

    /// <summary>Largest file read at all; the biggest legal record is well under a tenth of it.</summary>
    public const int MAX_RECORD_BYTES = 256 * 1024;

    /// <exception cref="ArgumentException">The record holds a null, a broken surrogate pair, or text or a list longer than the format allows.</exception>
    public static byte[] Write(PlayerSaveData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var writer = new CborWriter(CborConformanceMode.Lax);
        writer.WriteTag((CborTag)RECORD_TAG);
        PlayerSaveSchema.Data.Write(writer, data, nameof(data));
        return writer.Encode();
    }

    /// <summary>
    /// Reads a record written by <see cref="Write"/>, or by an older or newer game: unknown fields are skipped,
    /// missing ones keep their defaults. Safe on any bytes. The version is returned as stored, even 0 or less:
    /// raising it is the caller's step (DataManager), so the format stays a plain mirror of the file.
    /// </summary>
    /// <exception cref="SaveFormatException">The bytes are not a readable record; no other exception escapes.</exception>
    public static PlayerSaveData Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            throw new SaveFormatException("The save record is empty.");
        }

        if (bytes.Length > MAX_RECORD_BYTES)
        {
            throw new SaveFormatException($"The save record is {bytes.Length} bytes, more than the {MAX_RECORD_BYTES} allowed.");
        }

        try
        {
            var memory = bytes.ToArray();
            CborStrictCheck.Check(memory);
            var reader = new CborReader(memory, CborConformanceMode.Lax);
            if (reader.PeekState() != CborReaderState.Tag || reader.ReadTag() != (CborTag)RECORD_TAG)
            {
                throw new SaveFormatException("Not an Ostrana save record: it does not start with the save tag.");
            }

            var data = PlayerSaveSchema.Data.Read(reader);
            if (reader.BytesRemaining != 0)
            {
                throw new SaveFormatException($"{reader.BytesRemaining} stray bytes after the save record.");
            }

            return data;
        }
        catch (Exception ex) when (ex is CborContentException or InvalidOperationException or OverflowException or FormatException or ArgumentException)
        {
            // What the CBOR reader throws on broken input.
            throw new SaveFormatException($"The save record is malformed: {ex.Message}", ex);
        }
    }
}
