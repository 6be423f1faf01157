namespace Ostrana.Game.Progress;

/// <summary>Games and wins in one room.</summary>
public sealed record RoomTally(string Room, int Games, int Wins)
{
    public int Losses => Games - Wins;

    public double WinRate => Games == 0 ? 0 : (double)Wins / Games;
}
