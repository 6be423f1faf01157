namespace Ostrana.Desktop.Audio;

/// <summary>Walks an envelope sample by sample; the decay is one multiply per sample instead of an exp.</summary>
internal struct EnvelopeCursor(Envelope envelope, int sampleRate)
{
    private readonly float _attack = envelope.Attack * sampleRate;
    private readonly double _fall = Math.Exp(-1.0 / (envelope.Decay * sampleRate));
    private double _level = 1.0;
    private int _index;

    public float Next()
    {
        var n = _index++;
        if (n < _attack)
        {
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * n / _attack);
        }

        var level = (float)_level;
        _level *= _fall;
        return level;
    }
}
