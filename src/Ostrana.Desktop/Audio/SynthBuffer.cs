namespace Ostrana.Desktop.Audio;

/// <summary>Float mixing bus for one clip. Voices add into it; times are seconds from the clip start,
/// and anything past the end is simply not rendered.</summary>
internal sealed class SynthBuffer(int sampleCount, int sampleRate)
{
    // Band-pass sweeps retune every few samples: smooth to the ear and far cheaper than every sample.
    private const int RETUNE_INTERVAL = 16;

    private readonly float[] _samples = new float[sampleCount];

    public int SampleRate { get; } = sampleRate;

    public float Duration => (float)_samples.Length / SampleRate;

    public Span<float> Samples => _samples;

    /// <summary>A pitched note built from sine partials; each partial decays DecayScale times faster.</summary>
    public void AddTone(float start, float hz, float gain, Envelope envelope, ReadOnlySpan<Partial> partials)
    {
        foreach (var partial in partials)
        {
            var partialHz = hz * partial.Ratio;
            // Partials above Nyquist would alias into harsh tones.
            if (partialHz < 0.45f * SampleRate)
            {
                AddSine(start, partialHz, gain * partial.Gain, envelope.WithDecay(envelope.Decay / partial.DecayScale));
            }
        }
    }

    public void AddSine(float start, float hz, float gain, Envelope envelope)
    {
        var (first, end) = Range(start, envelope.Span);
        var level = new EnvelopeCursor(envelope, SampleRate);
        var sine = new SineOscillator(hz, SampleRate);
        for (var i = first; i < end; i++)
        {
            _samples[i] += gain * level.Next() * sine.Next();
        }
    }

    /// <summary>A sine gliding exponentially from one pitch to another over glideTime, then held.</summary>
    public void AddGlide(float start, float fromHz, float toHz, float glideTime, float gain, Envelope envelope)
    {
        var (first, end) = Range(start, envelope.Span);
        var level = new EnvelopeCursor(envelope, SampleRate);
        var phase = 0.0;
        for (var i = first; i < end; i++)
        {
            var t = (float)(i - first) / SampleRate;
            var hz = t < glideTime ? fromHz * MathF.Pow(toHz / fromHz, t / glideTime) : toHz;
            _samples[i] += gain * level.Next() * (float)Math.Sin(phase);
            phase += 2 * Math.PI * hz / SampleRate;
        }
    }

    /// <summary>Two-operator FM bell; the modulation depth follows the envelope, so the tone mellows as it fades.</summary>
    public void AddFmBell(float start, float hz, float ratio, float index, float gain, Envelope envelope)
    {
        var (first, end) = Range(start, envelope.Span);
        var carrier = 2 * Math.PI * hz / SampleRate;
        var modulator = new SineOscillator(hz * ratio, SampleRate);
        var cursor = new EnvelopeCursor(envelope, SampleRate);
        for (var i = first; i < end; i++)
        {
            var level = cursor.Next();
            var fm = index * level * modulator.Next();
            _samples[i] += gain * level * (float)Math.Sin(carrier * (i - first) + fm);
        }
    }

    /// <summary>White noise limited to a band, for taps, slaps and clicks.</summary>
    public void AddNoise(float start, float lowHz, float highHz, float gain, Envelope envelope, ref NoiseSource noise)
    {
        var (first, end) = Range(start, envelope.Span);
        var highPass = Biquad.HighPass(lowHz, 0.707f, SampleRate);
        var lowPass = Biquad.LowPass(highHz, 0.707f, SampleRate);
        var level = new EnvelopeCursor(envelope, SampleRate);
        for (var i = first; i < end; i++)
        {
            var x = lowPass.Process(highPass.Process(noise.Next()));
            _samples[i] += gain * level.Next() * x;
        }
    }

    /// <summary>Noise through a band-pass whose centre glides across the voice: the swish of a moving card.</summary>
    public void AddNoiseSweep(float start, float fromHz, float toHz, float q, float gain, Envelope envelope, ref NoiseSource noise)
    {
        var (first, end) = Range(start, envelope.Span);
        var span = envelope.Span;
        var filter = new Biquad();
        var level = new EnvelopeCursor(envelope, SampleRate);
        for (var i = first; i < end; i++)
        {
            if ((i - first) % RETUNE_INTERVAL == 0)
            {
                var t = (float)(i - first) / SampleRate;
                filter.SetBandPass(fromHz * MathF.Pow(toHz / fromHz, t / span), q, SampleRate);
            }

            _samples[i] += gain * level.Next() * filter.Process(noise.Next());
        }
    }

    private (int First, int End) Range(float start, float span)
    {
        var first = Math.Clamp((int)MathF.Round(start * SampleRate), 0, _samples.Length);
        var end = Math.Clamp((int)MathF.Ceiling((start + span) * SampleRate), first, _samples.Length);
        return (first, end);
    }
}
