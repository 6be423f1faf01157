namespace Ostrana.Engine.Routines;

/// <summary>Things a routine can yield. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Resumes after the rest of the frame has run.</summary>
    public static readonly EndOfFrameWait EndOfFrame = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>Resumes the routine once this many seconds of game time have passed.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes the routine in the first frame where the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes the routine at the end of the current frame.</summary>
public sealed class EndOfFrameWait;
