namespace Ostrana.Desktop.Audio;

/// <summary>Clips made only of card noises.</summary>
internal static class CardClips
{
    private const float START = Mastering.LEAD_IN_SECONDS;
    private const float DEAL_INTERVAL = 0.1f;
    private const float DEAL_TAIL = 0.15f;
    private const int RIFFLE_TICKS = 12;
    private const float RIFFLE_NOMINAL_SECONDS = 0.4f;

    public static void CardDraw(SynthBuffer mix)
    {
        var noise = new NoiseSource(0xC4D0D4A1u);
        CardFoley.Slide(mix, START, 0.08f, 0.55f, 1.1f, ref noise);
        CardFoley.Snap(mix, START + 0.055f, 1f, 1.15f, ref noise);
    }

    public static void TakeThrown(SynthBuffer mix)
    {
        var noise = new NoiseSource(0x7A4E7123u);
        CardFoley.Swish(mix, START, 0.15f, 1f, 900f, 2600f, ref noise);
        CardFoley.Snap(mix, START + 0.13f, 0.3f, 0.8f, ref noise);
    }

    public static void Discard(SynthBuffer mix)
    {
        var noise = new NoiseSource(0xD15CA4D5u);
        CardFoley.Slide(mix, START, 0.03f, 0.25f, 0.8f, ref noise);
        CardFoley.Slap(mix, START + 0.02f, 1f, 1600f, ref noise);
    }

    public static void CardSort(SynthBuffer mix)
    {
        var noise = new NoiseSource(0x50A7C1CCu);
        // A shorter clip gets a quicker riffle rather than a cut-off one.
        var pace = Math.Min(1f, mix.Duration / RIFFLE_NOMINAL_SECONDS);
        CardFoley.Swish(mix, START, 0.3f * pace, 0.15f, 2400f, 3600f, ref noise);
        var time = START + 0.01f * pace;
        for (var i = 0; i < RIFFLE_TICKS; i++)
        {
            CardFoley.Tick(mix, time, noise.Range(0.6f, 1f), noise.Range(2600f, 4200f), ref noise);
            // The cards bunch up mid-riffle and spread out again as the last ones fall.
            var bunch = MathF.Sin(MathF.PI * i / (RIFFLE_TICKS - 1));
            time += (0.038f - 0.022f * bunch + noise.Range(-0.003f, 0.003f)) * pace;
        }
    }

    public static void DealCards(SynthBuffer mix)
    {
        var noise = new NoiseSource(0xDEA1CA4Du);
        var card = 0;
        for (var time = START; time + DEAL_TAIL < mix.Duration; time += DEAL_INTERVAL)
        {
            // Cards go to alternate hands, so every other one lands a little softer and lower.
            var away = card % 2 == 1;
            var gain = (away ? 0.82f : 1f) * noise.Range(0.9f, 1f);
            var pitch = (away ? 0.94f : 1f) * noise.Range(0.95f, 1.05f);
            CardFoley.Flick(mix, time + noise.Range(0f, 0.006f), gain, pitch, ref noise);
            card++;
        }
    }
}
