namespace Ostrana.Game.Progress;

/// <summary>The player's last games and rounds, oldest first, kept to a bounded length.</summary>
public sealed class PlayHistory
{
    public const int MAX_GAMES = 500;

    /// <summary>Rounds are kept separately, so those of a game left unfinished still count.</summary>
    public const int MAX_ROUNDS = 5000;

    public const int MAX_ROOM_NAME = 64;

    public List<GameRecord> Games { get; init; } = [];

    /// <summary>The player's points in each round.</summary>
    public List<int> RoundPoints { get; init; } = [];

    public void AddGame(GameRecord game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Games.Add(game);
        Trim(Games, MAX_GAMES);
    }

    public void AddRound(int points)
    {
        RoundPoints.Add(points);
        Trim(RoundPoints, MAX_ROUNDS);
    }

    public void Clear()
    {
        Games.Clear();
        RoundPoints.Clear();
    }

    private static void Trim<T>(List<T> list, int max)
    {
        if (list.Count > max)
        {
            list.RemoveRange(0, list.Count - max);
        }
    }
}
