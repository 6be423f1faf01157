/*
 * Pins the WAV output byte by byte: a 44-byte header followed by the samples. Tag, Int32 and Int16
 * read fields at fixed offsets in little-endian order whatever machine runs the tests, so moving
 * or resizing a header field breaks the assertions after it.
 */
using System.Buffers.Binary;
using System.Text;
using Ostrana.Desktop.Audio;

namespace Ostrana.Desktop.Tests.Audio;

public sealed class WavEncoderTests
{
    [Theory]
    [InlineData(0, 44100)]
    [InlineData(5, 44100)]
    [InlineData(3, 22050)]
    public void Encode_writes_a_mono_16_bit_pcm_header_and_the_samples_little_endian(int count, int sampleRate)
    {
        // Each case takes the first count samples. Zero gives a file that is all header, and five
        // brings in both extremes of the 16-bit range.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue];
        var pcm = samples.AsSpan(0, count);

        var file = WavEncoder.Encode(pcm, sampleRate);

        var dataBytes = 2 * count;
        Assert.Equal(44 + dataBytes, file.Length);
        Assert.Equal("RIFF", Tag(file, 0));
        // The RIFF size leaves out its own tag and size field, 8 bytes: five samples give 46 in a
        // 54-byte file.
        Assert.Equal(36 + dataBytes, Int32(file, 4));
        Assert.Equal("WAVE", Tag(file, 8));
        Assert.Equal("fmt ", Tag(file, 12));
        Assert.Equal(16, Int32(file, 16));
        Assert.Equal(1, Int16(file, 20));
        Assert.Equal(1, Int16(file, 22));
        Assert.Equal(sampleRate, Int32(file, 24));
        // Bytes per second: one channel of two bytes per sample, so 44100 becomes 88200.
        Assert.Equal(sampleRate * 2, Int32(file, 28));
        Assert.Equal(2, Int16(file, 32));
        Assert.Equal(16, Int16(file, 34));
        Assert.Equal("data", Tag(file, 36));
        Assert.Equal(dataBytes, Int32(file, 40));
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(samples[i], Int16(file, 44 + 2 * i));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    public void Encode_rejects_a_sample_rate_that_is_not_positive(int sampleRate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WavEncoder.Encode([1, 2], sampleRate));
    }

    private static string Tag(byte[] file, int offset) => Encoding.ASCII.GetString(file, offset, 4);

    private static int Int32(byte[] file, int offset) => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(offset));

    private static short Int16(byte[] file, int offset) => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(offset));
}
