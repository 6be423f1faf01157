/*
 * Builds the whole file in one array sized up front: a 44-byte header written field by field at
 * fixed offsets, then the samples in order. Integers are written little-endian whatever the
 * machine's byte order, and empty input gives a header with no data.
 */
using System.Buffers.Binary;

namespace Ostrana.Desktop.Audio;

/// <summary>Wraps mono 16-bit PCM in a RIFF/WAVE file, the form Raylib's LoadWaveFromMemory reads.</summary>
public static class WavEncoder
{
    private const int HEADER_BYTES = 44;
    private const int FMT_CHUNK_BYTES = 16;
    private const short FORMAT_PCM = 1;
    private const short CHANNELS = 1;
    private const short BITS_PER_SAMPLE = 16;
    private const short BLOCK_ALIGN = CHANNELS * BITS_PER_SAMPLE / 8;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // Keeps the byte rate in the header, sampleRate * BLOCK_ALIGN, within an int.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, int.MaxValue / BLOCK_ALIGN);
        // Dividing the limit avoids overflow here and guarantees that dataBytes and the whole file
        // length fit an int below.
        if (samples.Length > (int.MaxValue - HEADER_BYTES) / BLOCK_ALIGN)
        {
            throw new ArgumentException("Too many samples for one WAV file.", nameof(samples));
        }

        var dataBytes = samples.Length * BLOCK_ALIGN;
        var file = new byte[HEADER_BYTES + dataBytes];
        var span = file.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 1000 samples make 2000
        // data bytes, a 2044-byte file and a size of 2036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HEADER_BYTES - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);

        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], FMT_CHUNK_BYTES);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], FORMAT_PCM);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], CHANNELS);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * BLOCK_ALIGN);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], BLOCK_ALIGN);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BITS_PER_SAMPLE);

        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HEADER_BYTES..];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * BLOCK_ALIGN)..], samples[i]);
        }

        return file;
    }
}
