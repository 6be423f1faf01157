namespace Ostrana.Engine.Timing;

/// <summary>The virtual game clock. The host advances it; nothing reads the machine's time.</summary>
public sealed class Clock
{
    /// <summary>Seconds since the host started, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        if (deltaTime < 0 || float.IsNaN(deltaTime))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "Time only moves forward.");
        }

        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
