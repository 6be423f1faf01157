/*
 * Records one scheduled action with its owner, due time and sequence number; DelayedCallRunner
 * picks by these and sets HasRun, while Cancel only sets a flag, so the runner's list can be
 * walked meanwhile.
 */
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Routines;

/// <summary>A call scheduled for a moment of game time; cancellable until it runs.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, double dueAt, long sequence)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        Sequence = sequence;
    }

    public Component Owner { get; }
    public Action Action { get; }
    public double DueAt { get; }
    internal long Sequence { get; }
    public bool IsCancelled { get; private set; }
    public bool HasRun { get; internal set; }
    public bool IsPending => !IsCancelled && !HasRun;

    public void Cancel() => IsCancelled = true;
}
