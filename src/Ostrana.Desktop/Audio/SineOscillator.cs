namespace Ostrana.Desktop.Audio;

/// <summary>Sine by rotating a phasor: a multiply-add per sample instead of a sin call.
/// Double precision keeps the drift far below 16-bit resolution over any clip length.</summary>
internal struct SineOscillator(double hz, int sampleRate)
{
    private readonly double _cos = Math.Cos(2 * Math.PI * hz / sampleRate);
    private readonly double _sin = Math.Sin(2 * Math.PI * hz / sampleRate);
    private double _re = 1.0;
    private double _im;

    /// <summary>sin of the phase, starting at zero, then advances one sample.</summary>
    public float Next()
    {
        var value = _im;
        var re = _re * _cos - _im * _sin;
        _im = _im * _cos + _re * _sin;
        _re = re;
        return (float)value;
    }
}
