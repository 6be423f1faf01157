namespace Ostrana.Engine.Scenes;

/// <summary>What a jump to the next due moment runs for, the first that holds in this order (the bench counts them).</summary>
internal enum StepCause
{
    Input,
    /// <summary>A pending Start or scene load.</summary>
    Start,
    /// <summary>A routine that waits a frame, for the end of one or on a condition.</summary>
    RoutineEveryFrame,
    RoutineWait,
    DelayedCall,
    /// <summary>A tween that runs something when it ends.</summary>
    TweenCompletion,
    /// <summary>Only tweens that run nothing at their ends are left: the last of those ends.</summary>
    QuietTweenEnd,
    Nothing,
}
