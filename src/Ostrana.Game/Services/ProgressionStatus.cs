namespace Ostrana.Game.Services;

/// <summary>The first analytics service's progression statuses.</summary>
public enum ProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
