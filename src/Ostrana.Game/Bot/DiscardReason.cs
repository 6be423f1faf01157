namespace Ostrana.Game.Bot;

/// <summary>Why the bot gave up the card it discarded last.</summary>
public enum DiscardReason
{
    /// <summary>It did not weigh its hand this turn and picked a card that is not a joker.</summary>
    Random,

    /// <summary>Nothing in its hand (nor a run on the table) went with the card.</summary>
    Unconnected,

    /// <summary>Every card went with another; it gave up the first that is not an ace.</summary>
    AllConnected,
}
