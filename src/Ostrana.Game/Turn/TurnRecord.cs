using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>What one side did in one turn, in the order it happens.</summary>
public sealed class TurnRecord
{
    public bool IsBot { get; init; }

    /// <summary>The card drawn from the deck, or null.</summary>
    public Card? Drawn { get; set; }

    /// <summary>The pile card taken (the deepest one for a deep take), or null.</summary>
    public Card? Taken { get; set; }

    /// <summary>How many cards above <see cref="Taken"/> came with it.</summary>
    public int TakenAbove { get; set; }

    public List<List<Card>> Laid { get; } = [];

    public List<(Card Card, MeldGroup Meld)> Hits { get; } = [];

    public Card? Discarded { get; set; }

    /// <summary>Why the bot discarded what it did; null for the player.</summary>
    public DiscardReason? Reason { get; set; }

    public bool WentOut { get; set; }

    public bool IsEmpty => Drawn is null && Taken is null && Laid.Count == 0 && Hits.Count == 0 && Discarded is null;
}
