namespace Ostrana.Game.Progress;

/// <summary>How fast the table's cards move and the bot takes its pauses.</summary>
public enum AnimationSpeed
{
    Normal,
    Fast,
    Instant,
}
