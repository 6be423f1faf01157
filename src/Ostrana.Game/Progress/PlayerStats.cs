namespace Ostrana.Game.Progress;

/// <summary>Lifetime counters kept inside the player's save record.</summary>
public sealed class PlayerStats
{
    public int GamePlayed;
    public int GameWin;
    public long TotalGoldEarned;
}
