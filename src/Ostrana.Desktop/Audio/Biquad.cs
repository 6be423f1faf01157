/*
 * Filters audio one sample at a time, with two stored values as its memory. The setters turn a
 * corner or centre frequency into coefficients through Prewarp and Set and leave that memory
 * alone; Process then takes the samples in order. It is a mutable struct, so keep it in one
 * variable: a copy carries its own state.
 */
namespace Ostrana.Desktop.Audio;

/// <summary>Second-order filter (RBJ cookbook, transposed direct form II).</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public static Biquad LowPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetLowPass(hz, q, sampleRate);
        return filter;
    }

    public static Biquad HighPass(float hz, float q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetHighPass(hz, q, sampleRate);
        return filter;
    }

    public void SetLowPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(hz, q, sampleRate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(hz, q, sampleRate);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre; retuning keeps the state, so sweeps stay smooth.</summary>
    public void SetBandPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(hz, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        // Needs the old _z2, so it must run before the next line overwrites that value.
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }

    private static (double Cos, double Alpha) Prewarp(float hz, float q, int sampleRate)
    {
        // Keep the corner below Nyquist, or the filter turns unstable.
        var w = 2 * Math.PI * Math.Min(hz, 0.45f * sampleRate) / sampleRate;
        // q must be above zero. At a 44100 Hz sample rate the corner is capped at 19845 Hz.
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing everything by a0 makes the leading feedback coefficient 1, which is why Process
        // has no a0 term.
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0);
        _a2 = (float)(a2 / a0);
    }
}
