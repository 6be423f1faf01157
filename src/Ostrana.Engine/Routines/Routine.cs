using System.Collections;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Routines;

/// <summary>A cooperative routine running on a component. A nested enumerator yielded by it runs to its end first.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal double ResumeAt { get; set; }
    internal object? Waiting { get; set; }
    internal long YieldedOnFrame { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Steps the routine until it yields; returns false when it has ended.</summary>
    internal bool Step(double now)
    {
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitSeconds wait:
                    ResumeAt = now + wait.Seconds;
                    Waiting = wait;
                    return true;
                default:
                    Waiting = top.Current;
                    return true;
            }
        }

        IsDone = true;
        return false;
    }
}
