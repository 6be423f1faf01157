namespace Ostrana.Engine.Routines;

/// <summary>The two moments of a frame at which routines resume.</summary>
public enum RoutinePhase
{
    Update,
    EndOfFrame,
}
