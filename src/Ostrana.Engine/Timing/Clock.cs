namespace Ostrana.Engine.Timing;

/// <summary>The virtual game clock. The host advances it; nothing reads the machine's time.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time since the host started, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Game-time length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds the host has run, whatever the time scale: what the player waits.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Length of the current frame as the host ran it.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>
    /// Game seconds per host second. Tweens, routines and delayed calls all run on game time,
    /// so one factor makes every animation and pause faster or slower.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be positive and finite.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Host seconds until the clock reads <paramref name="time"/>; 0 when it already has.</summary>
    public double HostSecondsUntil(double time) => Math.Max(0, (time - Time) / _timeScale);

    internal void Advance(float deltaTime)
    {
        if (deltaTime < 0 || float.IsNaN(deltaTime))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "Time only moves forward.");
        }

        UnscaledDeltaTime = deltaTime;
        UnscaledTime += deltaTime;
        DeltaTime = deltaTime * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
