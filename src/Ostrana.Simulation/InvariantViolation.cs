namespace Ostrana.Simulation;

/// <summary>The table broke one of the game's invariants.</summary>
public sealed class InvariantViolation : Exception
{
    public InvariantViolation()
    {
    }

    public InvariantViolation(string message)
        : base(message)
    {
    }

    public InvariantViolation(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
