/*
 * Checks the synthesised sound clips by measuring their samples. GameClips lists the clip names
 * with the lengths in use and feeds the length, loudness, repeatability and name checks; further
 * cases try unusual lengths and bad arguments. Peak, Level, AssertSilentEdges and CountBursts turn
 * raw 16-bit samples into figures to assert on. A new clip needs a row in GameClips, because that
 * list must match SoundSynth.ClipNames exactly.
 */
using Ostrana.Desktop.Audio;

namespace Ostrana.Desktop.Tests.Audio;

public sealed class SoundSynthTests
{
    private const int FULL_SCALE = 32767;
    /// <summary>
    /// Three milliseconds in samples. Multiplying first matters in integer arithmetic: 44100 * 3 /
    /// 1000 gives 132, whereas 3 / 1000 alone would be 0.
    /// </summary>
    private const int EDGE_SAMPLES = SoundSynth.SAMPLE_RATE * 3 / 1000;

    // Every clip at the length the game asks for, with the sample count that length must give.
    public static TheoryData<string, float, int> GameClips => new()
    {
        { "Card_Draw", 0.22f, 9702 },
        { "Take_Thrown", 0.28f, 12348 },
        { "Meld", 0.5f, 22050 },
        { "Discard", 0.22f, 9702 },
        { "Hit", 0.32f, 14112 },
        { "Card_Sort", 0.4f, 17640 },
        { "OpenPopUp", 0.25f, 11025 },
        { "Game_Win", 1.6f, 70560 },
        { "Game_Lose", 1.4f, 61740 },
        { "Round_End", 0.9f, 39690 },
        { "Deal_Cards", 1.2f, 52920 },
        { "Buy_Or_Activate", 0.5f, 22050 },
        { "AvatarChanged", 0.2f, 8820 },
    };

    [Theory]
    [MemberData(nameof(GameClips))]
    public void Render_fills_the_requested_length_with_an_audible_clip_that_starts_and_ends_silent(string name, float length, int sampleCount)
    {
        var pcm = SoundSynth.Render(name, length);

        Assert.Equal(sampleCount, pcm.Length);
        // The loudest sample must lie between 16422 and 29203, so a clip is neither too faint nor
        // close to clipping.
        Assert.InRange(Peak(pcm), Level(-6f), Level(-1f));
        AssertSilentEdges(pcm);
    }

    [Theory]
    [MemberData(nameof(GameClips))]
    public void Render_gives_the_same_samples_every_call(string name, float length, int sampleCount)
    {
        var first = SoundSynth.Render(name, length);
        var second = SoundSynth.Render(name, length);

        Assert.Equal(sampleCount, first.Length);
        // Compares sample by sample, so a recipe that uses noise has to produce the same noise on
        // each call.
        Assert.Equal(first, second);
    }

    [Fact]
    public void Every_clip_the_game_uses_is_known_and_each_sounds_different()
    {
        var gameNames = GameClips.Select(row => (string)row[0]).ToArray();
        // Both sides are sorted, so order is irrelevant, but a name present on one side alone
        // fails.
        Assert.Equal(gameNames.Order(StringComparer.Ordinal), SoundSynth.ClipNames.Order(StringComparer.Ordinal));

        // Same length for all, so only a clip wired to the wrong recipe can collide.
        var renders = gameNames.Select(name => SoundSynth.Render(name, 0.3f)).ToArray();
        for (var i = 0; i < renders.Length; i++)
        {
            // Starting at i + 1 compares each pair once: 78 comparisons for 13 clips.
            for (var j = i + 1; j < renders.Length; j++)
            {
                Assert.False(renders[i].AsSpan().SequenceEqual(renders[j]), $"{gameNames[i]} and {gameNames[j]} render the same samples");
            }
        }
    }

    /// <summary>
    /// The counts show rounding to the nearest sample: 0.02269 s * 44100 is about 1000.6 and gives
    /// 1001, while 0.001 s is 44.1 and gives 44.
    /// </summary>
    [Theory]
    [InlineData("Hit", 0f, 0)]
    [InlineData("Meld", 0.001f, 44)]
    [InlineData("Hit", 0.02269f, 1001)]
    [InlineData("Card_Draw", 0.05f, 2205)]
    [InlineData("Game_Win", 0.4f, 17640)]
    [InlineData("Deal_Cards", 2.5f, 110250)]
    [InlineData("Round_End", 3f, 132300)]
    public void Render_fits_lengths_the_game_does_not_use_today(string name, float length, int sampleCount)
    {
        var pcm = SoundSynth.Render(name, length);

        Assert.Equal(sampleCount, pcm.Length);
        // There is no lower bound on loudness here, since a clip of zero or a few samples may have
        // no room to build up.
        Assert.InRange(Peak(pcm), 0, Level(-1f));
        // A zero length yields an empty array, where reading the first sample would throw.
        if (pcm.Length > 0)
        {
            Assert.Equal(0, pcm[0]);
            Assert.Equal(0, pcm[^1]);
        }
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.5f)]
    public void Deal_cards_flicks_about_ten_cards_a_second(float length)
    {
        var pcm = SoundSynth.Render("Deal_Cards", length);

        // The window is two below to one above ten per second: 10 to 13 bursts for 1.2 s, 23 to 26
        // for 2.5 s.
        Assert.InRange(CountBursts(pcm), (int)(length * 10) - 2, (int)(length * 10) + 1);
    }

    /// <summary>
    /// Names match exactly: a change of case or a trailing space makes a name unknown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("card_draw")]
    [InlineData("Card_Draw ")]
    [InlineData("Shuffle")]
    public void Render_rejects_an_unknown_clip_name(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => SoundSynth.Render(name, 0.2f));
        Assert.Equal("clipName", error.ParamName);
    }

    [Fact]
    public void Render_rejects_a_null_clip_name()
    {
        // Assert.Throws wants the exact type, so a plain ArgumentException for null would fail.
        Assert.Throws<ArgumentNullException>(() => SoundSynth.Render(null!, 0.2f));
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Render_rejects_a_length_that_is_not_a_duration(float length)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundSynth.Render("Hit", length));
    }

    /// <summary>
    /// Converts decibels below full scale to a sample value; 20 dB is a factor of ten. Level(-6) is
    /// 16422 and Level(-1) is 29203, with the fraction cut off.
    /// </summary>
    private static int Level(float dbfs) => (int)(FULL_SCALE * MathF.Pow(10f, dbfs / 20f));

    private static int Peak(ReadOnlySpan<short> pcm)
    {
        var peak = 0;
        foreach (var s in pcm)
        {
            // Widening to int comes first because Math.Abs on the short -32768 throws an overflow;
            // as an int it gives 32768.
            peak = Math.Max(peak, Math.Abs((int)s));
        }

        return peak;
    }

    private static void AssertSilentEdges(short[] pcm)
    {
        Assert.Equal(0, pcm[0]);
        Assert.Equal(0, pcm[^1]);
        // Near both ends samples may reach at most 327, one percent of full scale, which rules out
        // an audible click. The clip must hold at least EDGE_SAMPLES samples or the slice throws.
        Assert.InRange(Peak(pcm.AsSpan(0, EDGE_SAMPLES)), 0, FULL_SCALE / 100);
        Assert.InRange(Peak(pcm.AsSpan(pcm.Length - EDGE_SAMPLES)), 0, FULL_SCALE / 100);
    }

    /// <summary>Counts separate bursts: 5 ms frames rising above a level 20 dB under the loudest frame.</summary>
    private static int CountBursts(short[] pcm)
    {
        const int FRAME = SoundSynth.SAMPLE_RATE / 200;
        // A frame is 220 samples, and a remainder shorter than one frame at the end is ignored.
        var energies = new double[pcm.Length / FRAME];
        for (var f = 0; f < energies.Length; f++)
        {
            foreach (var s in pcm.AsSpan(f * FRAME, FRAME))
            {
                // The cast makes the product and the sum doubles; a frame of loud squared samples
                // would overflow an int.
                energies[f] += (double)s * s;
            }
        }

        // Energy is squared amplitude, so 20 dB is a factor of 100 here, not 10. Max throws on an
        // empty array, so the clip needs at least one full frame.
        var threshold = energies.Max() / 100;
        var bursts = 0;
        var above = false;
        foreach (var energy in energies)
        {
            // Counts the step from quiet to loud, so a burst lasting several frames counts once. A
            // clip that is loud in its first frame also counts, as above starts out false.
            if (energy > threshold && !above)
            {
                bursts++;
            }

            above = energy > threshold;
        }

        return bursts;
    }
}
