/*
 * Keeps scheduled calls in an unsorted list and runs those whose time on the clock has come.
 * Schedule appends, the cancel methods only flag, and RunDue picks the earliest due call until
 * none is left, then drops finished and cancelled entries. Actions may therefore schedule or
 * cancel calls while RunDue is working.
 */
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Timing;

namespace Ostrana.Engine.Routines;

/// <summary>Runs delayed calls in time order, then in the order they were scheduled.</summary>
public sealed class DelayedCallRunner
{
    /// <summary>A call is due at its moment give or take the rounding of the clock's sums.</summary>
    internal const double DUE_SLACK = 1e-9;

    private readonly Clock _clock;
    private readonly List<DelayedCall> _calls = [];
    private long _sequence;

    internal DelayedCallRunner(Clock clock) => _clock = clock;

    public int PendingCount => _calls.Count(c => c.IsPending);

    internal DelayedCall Schedule(Component owner, Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        // A negative delay counts as zero. The rising sequence breaks ties between equal due
        // times.
        var call = new DelayedCall(owner, action, _clock.Time + Math.Max(0f, delay), _sequence++);
        // Lets CancelAll skip the list scan for owners that never scheduled anything.
        owner.HasHadDelayedCalls = true;
        _calls.Add(call);
        return call;
    }

    internal void Cancel(Component owner, Action action)
    {
        foreach (var call in _calls)
        {
            // Delegates compare by target and method, so a fresh delegate for the same instance
            // method still matches.
            if (call.Owner == owner && call.Action == action)
            {
                call.Cancel();
            }
        }
    }

    internal void CancelAll(Component owner)
    {
        if (!owner.HasHadDelayedCalls)
        {
            return;
        }

        foreach (var call in _calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    internal bool IsPending(Component owner, Action action)
    {
        foreach (var call in _calls)
        {
            if (call.IsPending && call.Owner == owner && call.Action == action)
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        var now = _clock.Time;
        // Calls scheduled while running wait for the next frame, even with no delay.
        var limit = _sequence;
        // Each pass searches the list anew, so a call cancelled by an earlier action is skipped.
        while (TakeEarliestDue(now, limit) is { } call)
        {
            // Set before the action runs, so the call is no longer pending even if the action
            // throws.
            call.HasRun = true;
            call.Action();
        }

        _calls.RemoveAll(static c => !c.IsPending);
    }

    private DelayedCall? TakeEarliestDue(double now, long limit)
    {
        DelayedCall? best = null;
        foreach (var call in _calls)
        {
            // With a due time of 1.0, a clock at 0.9999999995 already runs the call, as the slack
            // lifts it to 1.0000000005.
            if (!call.IsPending || call.Sequence >= limit || call.DueAt > now + DUE_SLACK)
            {
                continue;
            }

            if (best is null || call.DueAt < best.DueAt || (call.DueAt == best.DueAt && call.Sequence < best.Sequence))
            {
                best = call;
            }
        }

        return best;
    }

    /// <summary>
    /// Gives the earliest pending due time, which may already have passed, or null when nothing is
    /// pending.
    /// </summary>
    internal double? NextDueTime()
    {
        double? due = null;
        foreach (var call in _calls)
        {
            if (call.IsPending && (due is null || call.DueAt < due))
            {
                due = call.DueAt;
            }
        }

        return due;
    }
}
