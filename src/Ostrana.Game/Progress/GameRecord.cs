namespace Ostrana.Game.Progress;

/// <summary>One finished game as the statistics keep it.</summary>
/// <param name="Room">The room's name.</param>
/// <param name="Stake">What the player put in; a win paid twice this.</param>
/// <param name="Won">The player's total was above the bot's.</param>
/// <param name="GoldAfter">The balance once the pot was paid.</param>
/// <param name="Deal">The deal number, 0 for the fixed opening hands.</param>
public sealed record GameRecord(string Room, long Stake, bool Won, long GoldAfter, int Deal)
{
    /// <summary>The session's game as it ends: its stake, room and deal.</summary>
    public static GameRecord Of(Table.SessionDataContainer session, bool won, long goldAfter)
    {
        ArgumentNullException.ThrowIfNull(session);
        return new GameRecord(RoomConfigLoader.Shipped.RoomFor(session.CurrentBet), session.CurrentBet, won, goldAfter, session.DealNumber);
    }
}
