using System.Numerics;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Timing;

namespace Ostrana.Engine.Tweens;

/// <summary>Advances every tween of a host once a frame, in creation order.</summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly List<Tween> _active = [];
    private readonly Stack<Tween> _pool = new();

    internal TweenRunner(Clock clock) => _clock = clock;

    /// <summary>Every tween jumps to its end value once its delay is over; delays still run on the clock.</summary>
    public bool InstantMoves { get; set; }

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var tween in _active)
            {
                if (tween.IsActive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal Tween Create(Transform? target, TweenKind kind, Vector3 from, Vector3 to, float duration, Action<float>? setter = null)
    {
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        tween.Setup(target, kind, from, to, duration, _clock.Time, setter);
        target?.HasHadTweens = true;
        _active.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween on <paramref name="target"/>.</summary>
    public int Kill(Transform target, bool complete = false)
    {
        var killed = 0;
        if (target is { HasHadTweens: false })
        {
            return killed;
        }

        // Tweens started by the completions run here are new and stay, or a self-restarting tween never ends.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.IsActive && tween.Target == target)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>
    /// Shifts the world moves running on <paramref name="target"/> by <paramref name="delta"/>, start
    /// and end, so an object whose frame of reference moved keeps its course. Returns how many.
    /// </summary>
    public int OffsetMoves(Transform target, Vector3 delta)
    {
        var moved = 0;
        foreach (var tween in _active)
        {
            if (tween.IsActive && tween.Target == target && tween.Kind == TweenKind.Move)
            {
                tween.Offset(delta);
                moved++;
            }
        }

        return moved;
    }

    public bool IsTweening(Transform target)
    {
        foreach (var tween in _active)
        {
            if (tween.IsActive && tween.Target == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Advances all tweens; returns whether any value changed.</summary>
    internal bool Update()
    {
        var now = _clock.Time;
        var changed = false;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (!tween.IsActive || now < tween.StartsAt)
            {
                continue;
            }

            if (tween.Target is { } target && target.GameObject.IsDestroyed)
            {
                tween.IsActive = false;
                continue;
            }

            if (!tween.HasStarted)
            {
                tween.HasStarted = true;
                if (tween.Kind != TweenKind.Value)
                {
                    tween.From = tween.Current();
                }
            }

            var progress = tween.Duration <= 0 || InstantMoves ? 1f : (float)((now - tween.StartsAt) / tween.Duration);
            tween.Apply(Math.Min(progress, 1f));
            changed = true;
            if (progress >= 1f)
            {
                var done = tween.Completed;
                tween.IsActive = false;
                done?.Invoke();
            }
        }

        Compact();
        return changed;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var tween = _active[read];
            if (tween.IsActive)
            {
                // Until the first ended tween every one stays where it is: no store, no write barrier.
                if (write != read)
                {
                    _active[write] = tween;
                }

                write++;
            }
            else
            {
                tween.Clear();
                _pool.Push(tween);
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }

    /// <summary>
    /// The earliest end of a tween that runs something when it ends; a tween still in its delay counts
    /// at its end too, for a host that needs no frame where a tween only starts.
    /// </summary>
    internal double? NextObservedEnd()
    {
        double? due = null;
        foreach (var tween in _active)
        {
            if (tween.IsActive && tween.Completed is not null)
            {
                var end = Math.Max(_clock.Time, EffectiveEnd(tween));
                if (due is null || end < due)
                {
                    due = end;
                }
            }
        }

        return due;
    }

    /// <summary>The last end of a tween that runs nothing when it ends; null when there is none.</summary>
    internal double? LastQuietEnd()
    {
        double? last = null;
        foreach (var tween in _active)
        {
            if (tween.IsActive && tween.Completed is null)
            {
                var end = Math.Max(_clock.Time, EffectiveEnd(tween));
                if (last is null || end > last)
                {
                    last = end;
                }
            }
        }

        return last;
    }

    /// <summary>
    /// Puts every tween that runs nothing at its end and ended before <paramref name="moment"/> at its
    /// end value, in creation order, as the frames at those ends would have; returns whether any moved.
    /// </summary>
    internal bool SettleQuietEndsBefore(double moment)
    {
        var changed = false;
        foreach (var tween in _active)
        {
            if (!tween.IsActive || tween.Completed is not null || EffectiveEnd(tween) >= moment)
            {
                continue;
            }

            tween.IsActive = false;
            if (tween.Target is not { } target || !target.GameObject.IsDestroyed)
            {
                tween.HasStarted = true;
                tween.Apply(1f);
                changed = true;
            }
        }

        return changed;
    }

    private double EffectiveEnd(Tween tween) => InstantMoves ? tween.StartsAt : tween.EndsAt;

    /// <param name="endsOnly">A running tween is due at its end, not every frame: for hosts that draw nothing.</param>
    internal double? NextDueTime(bool endsOnly = false)
    {
        double? due = null;
        foreach (var tween in _active)
        {
            if (!tween.IsActive)
            {
                continue;
            }

            // A running tween needs every frame; a waiting one is due when it starts.
            var next = _clock.Time < tween.StartsAt ? tween.StartsAt : endsOnly ? Math.Max(_clock.Time, EffectiveEnd(tween)) : _clock.Time;
            if (due is null || next < due)
            {
                due = next;
            }
        }

        return due;
    }
}
