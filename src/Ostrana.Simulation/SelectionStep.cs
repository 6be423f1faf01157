namespace Ostrana.Simulation;

/// <summary>What one step towards a wanted selection did.</summary>
internal enum SelectionStep
{
    /// <summary>A card was tapped on or off.</summary>
    Tapped,

    /// <summary>The selection is already the one wanted.</summary>
    Matches,

    /// <summary>A card that had to be tapped could not be reached.</summary>
    Failed,
}
