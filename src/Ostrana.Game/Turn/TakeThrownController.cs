using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>Taking cards from the discard pile.</summary>
public sealed class TakeThrownController : Component
{
    /// <summary>The player has taken from the pile in this turn.</summary>
    public bool TookOnce;

    /// <summary>The card just taken from the top of the pile: it may be neither dragged nor discarded this turn.</summary>
    public Card? TakenCard;

    /// <summary>A card taken deep from the pile waits to be melded.</summary>
    public bool TookCard;
}
