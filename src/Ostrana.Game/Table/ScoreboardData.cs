namespace Ostrana.Game.Table;

/// <summary>Round points of both sides and the game totals. The entry count is the round number.</summary>
public sealed class ScoreboardData
{
    public List<int> UserRoundPoints { get; } = [];
    public List<int> BotRoundPoints { get; } = [];
    public int UserTotalPoint { get; set; }
    public int BotTotalPoint { get; set; }

    /// <summary>The current round, counted from 1.</summary>
    public int RoundNumber => UserRoundPoints.Count;

    /// <summary>The state of round 1.</summary>
    public void Clear()
    {
        UserRoundPoints.Clear();
        BotRoundPoints.Clear();
        UserTotalPoint = 0;
        BotTotalPoint = 0;
        NewRound();
    }

    /// <summary>Adds points to the current round of one side.</summary>
    public void Update(bool isBot, int point)
    {
        var list = isBot ? BotRoundPoints : UserRoundPoints;
        if (list.Count == 0)
        {
            NewRound();
        }

        list[^1] += point;
    }

    public void NewRound()
    {
        UserRoundPoints.Add(0);
        BotRoundPoints.Add(0);
    }
}
