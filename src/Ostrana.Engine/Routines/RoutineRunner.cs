using System.Collections;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Timing;

namespace Ostrana.Engine.Routines;

/// <summary>Resumes routines after their waits, in start order.</summary>
public sealed class RoutineRunner
{
    // A wait ends at its moment give or take the rounding of the clock's sums.
    private const double WAIT_SLACK = 1e-9;

    private readonly Clock _clock;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(Clock clock) => _clock = clock;

    public int ActiveCount => _routines.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyedComponent || !owner.Enabled || !owner.GameObject.ActiveInHierarchy)
        {
            // Routines cannot start on inactive objects, awake or not; a component still waiting
            // for its scene or prefab to be built may start one.
            routine.Stop();
            return routine;
        }

        // Runs at once up to its first yield.
        if (routine.Step(_clock.Time))
        {
            routine.YieldedOnFrame = _clock.FrameCount;
            owner.HasHadRoutines = true;
            _routines.Add(routine);
        }

        return routine;
    }

    internal void StopAll(Component owner)
    {
        if (!owner.HasHadRoutines)
        {
            return;
        }

        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void Resume(RoutinePhase phase)
    {
        var now = _clock.Time;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone || !IsDue(routine, phase, now))
            {
                continue;
            }

            routine.Step(now);
            routine.YieldedOnFrame = _clock.FrameCount;
        }

        _routines.RemoveAll(static r => r.IsDone);
    }

    private bool IsDue(Routine routine, RoutinePhase phase, double now)
    {
        if (routine.Waiting is EndOfFrameWait)
        {
            return phase == RoutinePhase.EndOfFrame;
        }

        // A routine that yielded during this frame's updates waits at least until the next frame.
        if (phase != RoutinePhase.Update || routine.YieldedOnFrame >= _clock.FrameCount)
        {
            return false;
        }

        return routine.Waiting switch
        {
            WaitSeconds => now >= routine.ResumeAt - WAIT_SLACK,
            WaitUntil until => until.Condition(),
            Routine other => other.IsDone,
            _ => true,
        };
    }

    /// <summary>Whether a routine is due by <paramref name="moment"/>: every frame, or at the end of its wait.</summary>
    internal StepCause? DueCause(double moment)
    {
        StepCause? cause = null;
        foreach (var routine in _routines)
        {
            if (routine.IsDone)
            {
                continue;
            }

            if (routine.Waiting is not WaitSeconds)
            {
                return StepCause.RoutineEveryFrame;
            }

            if (routine.ResumeAt <= moment + WAIT_SLACK)
            {
                cause = StepCause.RoutineWait;
            }
        }

        return cause;
    }

    internal double? NextDueTime()
    {
        double? due = null;
        foreach (var routine in _routines)
        {
            if (routine.IsDone)
            {
                continue;
            }

            var next = routine.Waiting is WaitSeconds ? routine.ResumeAt : _clock.Time;
            if (due is null || next < due)
            {
                due = next;
            }
        }

        return due;
    }
}
