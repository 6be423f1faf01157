namespace Ostrana.Game.Table;

/// <summary>What the player did at the table, as a round is kept for playing it again.</summary>
public enum TableMoveKind
{
    /// <summary>Drew the top card of the deck.</summary>
    Draw,

    /// <summary>Took a pile card (and every card above it).</summary>
    Take,

    /// <summary>Pressed Meld with these cards selected.</summary>
    Meld,

    /// <summary>Chose what a joker stands for in the pop-up.</summary>
    Joker,

    /// <summary>Laid one card on a meld of the table.</summary>
    Hit,

    /// <summary>Ended the turn with this card.</summary>
    Discard,

    /// <summary>Put a deep take back on the pile.</summary>
    Undo,

    /// <summary>Pressed Sort.</summary>
    Sort,

    /// <summary>Moved a card to another place in the hand.</summary>
    Move,
}
