/*
 * Composes the melodic clips by adding voices to a SynthBuffer. Each public method first gets a
 * factor from Stretch, then multiplies its decays and most of its note offsets by it. Attacks,
 * strums and card noises keep their fixed lengths, so onsets stay crisp at any duration. Chime,
 * Soft and Chord turn MIDI numbers into tones through Pitch.Hz.
 */
namespace Ostrana.Desktop.Audio;

/// <summary>Clips with pitched voices. Musical timings stretch with the requested length,
/// so a clip asked for longer or shorter keeps its shape and still dies away in time.</summary>
internal static class ChimeClips
{
    private const float START = Mastering.LEAD_IN_SECONDS;
    private const float CHIME_ATTACK = 0.004f;
    private const float SOFT_ATTACK = 0.02f;

    public static void Meld(SynthBuffer mix)
    {
        var s = Stretch(mix, 0.5f);
        var noise = new NoiseSource(0x3E1D0001u);
        CardFoley.Slap(mix, START, 0.7f, 2000f, ref noise);
        Chime(mix, START + 0.02f * s, Pitch.G5, 0.75f, 0.12f * s);
        // In a 1 s mix s is 2, so this note starts at 0.283 s and decays with a time constant of
        // 0.22 s.
        Chime(mix, START + 0.14f * s, Pitch.C6, 0.85f, 0.11f * s);
    }

    public static void Hit(SynthBuffer mix)
    {
        var s = Stretch(mix, 0.32f);
        var noise = new NoiseSource(0x417A0002u);
        CardFoley.Snap(mix, START, 0.45f, 0.9f, ref noise);
        // The 8 ms offset is fixed so the tone stays tight on the snap; only the decay stretches.
        Chime(mix, START + 0.008f, Pitch.E6, 1f, 0.07f * s);
    }

    public static void OpenPopUp(SynthBuffer mix)
    {
        var s = Stretch(mix, 0.25f);
        mix.AddGlide(START, 280f, 640f, 0.04f, 1f, new Envelope(0.003f, 0.028f * s));
        mix.AddGlide(START + 0.045f * s, 450f, 950f, 0.03f, 0.45f, new Envelope(0.002f, 0.022f * s));
    }

    public static void GameWin(SynthBuffer mix)
    {
        var s = Stretch(mix, 1.6f);
        ReadOnlySpan<int> arpeggio = [Pitch.C5, Pitch.E5, Pitch.G5, Pitch.C6];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            Chime(mix, START + i * 0.1f * s, arpeggio[i], 0.7f, 0.22f * s);
        }

        // At s = 1 this enters 0.42 s in, 0.12 s after the last arpeggio note, which is still
        // ringing.
        Chord(mix, START + 0.42f * s, 0.008f, 0.3f, 0.3f * s, Timbre.Chime, [Pitch.C5, Pitch.G5, Pitch.C6, Pitch.E6]);
    }

    public static void GameLose(SynthBuffer mix)
    {
        var s = Stretch(mix, 1.4f);
        ReadOnlySpan<int> phrase = [Pitch.E5, Pitch.D5, Pitch.C5];
        for (var i = 0; i < phrase.Length; i++)
        {
            Soft(mix, START + i * 0.24f * s, phrase[i], 0.6f, 0.22f * s);
        }

        // Land on an A minor chord, the low A under it softening the close.
        Soft(mix, START + 0.74f * s, Pitch.A4, 0.7f, 0.3f * s);
        // A3, E4 and C5 enter 0, 15 and 30 ms after the A4 above starts, whatever the stretch.
        Chord(mix, START + 0.74f * s, 0.015f, 0.22f, 0.3f * s, Timbre.Soft, [Pitch.A3, Pitch.E4, Pitch.C5]);
    }

    public static void RoundEnd(SynthBuffer mix)
    {
        var s = Stretch(mix, 0.9f);
        // Dominant to tonic: the ear hears it as "done".
        Chord(mix, START, 0.012f, 0.4f, 0.14f * s, Timbre.Chime, [Pitch.G3, Pitch.G4, Pitch.B4, Pitch.D5]);
        // At s = 1 the first chord's lowest note has by now fallen to about 15% of its level:
        // 0.268 s of decay at a constant of 0.14 s.
        Chord(mix, START + 0.28f * s, 0.012f, 0.4f, 0.17f * s, Timbre.Chime, [Pitch.C4, Pitch.C5, Pitch.E5, Pitch.G5]);
    }

    public static void BuyOrActivate(SynthBuffer mix)
    {
        var s = Stretch(mix, 0.5f);
        var noise = new NoiseSource(0xC011F00Du);
        // The classic coin: a short note jumping up a fourth, then a scatter of glassy glints.
        mix.AddFmBell(START, Pitch.Hz(Pitch.B5), 2f, 1.2f, 0.6f, new Envelope(0.002f, 0.035f * s));
        mix.AddFmBell(START + 0.07f * s, Pitch.Hz(Pitch.E6), 2f, 1.2f, 0.8f, new Envelope(0.002f, 0.1f * s));
        for (var i = 0; i < 6; i++)
        {
            // Each glint draws its time, pitch and gain from noise in that order, so reordering
            // the calls changes the sound. The earliest falls at 0.1 s, after the second bell has
            // struck at 0.07 s.
            var time = START + noise.Range(0.1f, 0.32f) * s;
            var envelope = new Envelope(0.001f, 0.03f * s);
            mix.AddTone(time, noise.Range(2400f, 4800f), noise.Range(0.12f, 0.22f), envelope, Timbre.Glass);
        }
    }

    public static void AvatarChanged(SynthBuffer mix)
    {
        var s = Stretch(mix, 0.2f);
        var noise = new NoiseSource(0xA7A7A4C1u);
        CardFoley.Snap(mix, START, 0.35f, 1.3f, ref noise);
        mix.AddGlide(START + 0.004f, 900f, 1500f, 0.025f, 0.8f, new Envelope(0.002f, 0.03f * s));
    }

    /// <summary>
    /// Ratio of the real length to the one the timings were written for: 0.8 s against 0.5 s gives
    /// 1.6.
    /// </summary>
    private static float Stretch(SynthBuffer mix, float nominalSeconds) => mix.Duration / nominalSeconds;

    private static void Chime(SynthBuffer mix, float start, int midi, float gain, float decay)
    {
        mix.AddTone(start, Pitch.Hz(midi), gain, new Envelope(CHIME_ATTACK, decay), Timbre.Chime);
    }

    private static void Soft(SynthBuffer mix, float start, int midi, float gain, float decay)
    {
        mix.AddTone(start, Pitch.Hz(midi), gain, new Envelope(SOFT_ATTACK, decay), Timbre.Soft);
    }

    /// <summary>Notes struck strum seconds apart, low to high, as a hand would.</summary>
    private static void Chord(SynthBuffer mix, float start, float strum, float gain, float decay, ReadOnlySpan<Partial> timbre, ReadOnlySpan<int> notes)
    {
        // A note rises for as long as the strum gap, reaching full level as the next one starts.
        // The floor keeps a zero or tiny strum from giving an instant attack.
        var attack = Math.Max(CHIME_ATTACK, strum);
        for (var i = 0; i < notes.Length; i++)
        {
            mix.AddTone(start + i * strum, Pitch.Hz(notes[i]), gain, new Envelope(attack, decay), timbre);
        }
    }
}
