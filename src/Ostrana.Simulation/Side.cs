namespace Ostrana.Simulation;

/// <summary>A side of the table.</summary>
public enum Side
{
    /// <summary>The person's seat, played by the automatic player.</summary>
    User,

    Bot,
}
