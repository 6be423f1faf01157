namespace Ostrana.Desktop.Audio;

/// <summary>Amplitude shape of one voice: a raised-cosine rise (so even short attacks do not click),
/// then an exponential decay.</summary>
/// <param name="Attack">Seconds to rise from silence to full level.</param>
/// <param name="Decay">Time constant of the fall in seconds: the level drops by e each Decay.</param>
internal readonly record struct Envelope(float Attack, float Decay)
{
    // After seven time constants a voice is below -60 dB and is no longer rendered.
    private const float TAIL_CONSTANTS = 7f;

    /// <summary>Seconds after which the voice is inaudible.</summary>
    public float Span => Attack + Decay * TAIL_CONSTANTS;

    public Envelope WithDecay(float decay) => this with { Decay = decay };
}
