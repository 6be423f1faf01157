using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Tweens;

/// <summary>
/// One running animation. Tweens are pooled: configure one right after creating it and keep no
/// reference past its completion or kill.
/// </summary>
public sealed class Tween
{
    internal Transform? Target { get; private set; }
    internal TweenKind Kind { get; private set; }
    internal Vector3 From { get; set; }
    internal Vector3 To { get; private set; }
    internal float Duration { get; private set; }
    internal float Delay { get; private set; }
    internal double CreatedAt { get; private set; }
    internal bool HasStarted { get; set; }
    internal Action<float>? ValueSetter { get; private set; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public bool IsActive { get; internal set; }
    internal Action? Completed { get; private set; }

    internal double StartsAt => CreatedAt + Delay;
    internal double EndsAt => StartsAt + Duration;

    internal void Setup(Transform? target, TweenKind kind, Vector3 from, Vector3 to, float duration, double now, Action<float>? valueSetter)
    {
        Target = target;
        Kind = kind;
        From = from;
        To = to;
        Duration = Math.Max(0f, duration);
        Delay = 0f;
        CreatedAt = now;
        HasStarted = false;
        EaseType = Ease.OutQuad;
        Completed = null;
        ValueSetter = valueSetter;
        IsActive = true;
    }

    internal void Clear()
    {
        Target = null;
        Completed = null;
        ValueSetter = null;
        IsActive = false;
    }

    /// <summary>Waits this many seconds before starting; the start value is taken when it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        EaseType = ease;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the tween reaches its end (not when killed).</summary>
    public Tween OnComplete(Action action)
    {
        Completed = action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Apply(1f);
            var done = Completed;
            IsActive = false;
            done?.Invoke();
        }

        IsActive = false;
    }

    // A tween still in its delay takes its start value when it starts.
    internal void Offset(Vector3 delta)
    {
        if (HasStarted)
        {
            From += delta;
        }

        To += delta;
    }

    internal Vector3 Current()
    {
        var target = Target!;
        return Kind switch
        {
            TweenKind.Move => target.Position,
            TweenKind.LocalMove => target.LocalPosition,
            TweenKind.Scale => target.LocalScale,
            TweenKind.Rotate => target.LocalEulerAngles,
            _ => From,
        };
    }

    internal void Apply(float progress)
    {
        var eased = Easing.Evaluate(EaseType, progress);
        var value = Vector3.Lerp(From, To, eased);
        if (progress >= 1f)
        {
            value = To;
        }

        switch (Kind)
        {
            case TweenKind.Move:
                Target!.Position = value;
                break;
            case TweenKind.LocalMove:
                Target!.LocalPosition = value;
                break;
            case TweenKind.Scale:
                Target!.LocalScale = value;
                break;
            case TweenKind.Rotate:
                Target!.LocalEulerAngles = value;
                break;
            case TweenKind.Value:
                ValueSetter?.Invoke(value.X);
                break;
        }
    }
}
