using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>One move the player could make with the hand: a new meld of <see cref="Cards"/>, or one card hit onto <see cref="Target"/>.</summary>
public sealed record MeldHint(IReadOnlyList<Card> Cards, MeldGroup? Target, int Points)
{
    public bool IsHit => Target is not null;
}
