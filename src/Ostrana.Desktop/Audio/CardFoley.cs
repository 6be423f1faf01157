namespace Ostrana.Desktop.Audio;

/// <summary>The physical card noises every card clip is made of. Pitch scales the noise bands,
/// so one gesture can sound lighter or heavier.</summary>
internal static class CardFoley
{
    /// <summary>A card edge snapping off the thumb: a short bright crack.</summary>
    public static void Snap(SynthBuffer mix, float start, float gain, float pitch, ref NoiseSource noise)
    {
        mix.AddNoise(start, 1800f * pitch, 7000f * pitch, gain, new Envelope(0.0008f, 0.011f), ref noise);
    }

    /// <summary>A card face sliding over another: a band of noise gliding down as the card slows.</summary>
    public static void Slide(SynthBuffer mix, float start, float length, float gain, float pitch, ref NoiseSource noise)
    {
        var envelope = new Envelope(length * 0.45f, length * 0.08f);
        mix.AddNoiseSweep(start, 5200f * pitch, 2200f * pitch, 1.1f, gain, envelope, ref noise);
    }

    /// <summary>A card swept through the air: a rising, then fading wide band.</summary>
    public static void Swish(SynthBuffer mix, float start, float length, float gain, float fromHz, float toHz, ref NoiseSource noise)
    {
        var envelope = new Envelope(length * 0.55f, length * 0.07f);
        mix.AddNoiseSweep(start, fromHz, toHz, 0.8f, gain, envelope, ref noise);
    }

    /// <summary>A card landing flat: a dull burst of low noise with a soft body thump under it.</summary>
    public static void Slap(SynthBuffer mix, float start, float gain, float brightnessHz, ref NoiseSource noise)
    {
        mix.AddNoise(start, 180f, brightnessHz, gain, new Envelope(0.0007f, 0.016f), ref noise);
        mix.AddGlide(start, 190f, 110f, 0.03f, gain * 0.35f, new Envelope(0.0015f, 0.022f));
    }

    /// <summary>One card of a riffle: a tiny tick.</summary>
    public static void Tick(SynthBuffer mix, float start, float gain, float centreHz, ref NoiseSource noise)
    {
        mix.AddNoise(start, centreHz * 0.6f, centreHz * 1.6f, gain, new Envelope(0.0003f, 0.0035f), ref noise);
    }

    /// <summary>A dealt card: a short slide ending in a snap.</summary>
    public static void Flick(SynthBuffer mix, float start, float gain, float pitch, ref NoiseSource noise)
    {
        Slide(mix, start, 0.05f, gain * 0.5f, pitch, ref noise);
        Snap(mix, start + 0.028f, gain, pitch, ref noise);
    }
}
