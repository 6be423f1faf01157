using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>What taking a pile card would bring: the cards that come with it and, when it can be taken, the meld it would make.</summary>
/// <param name="Card">The pile card pointed at.</param>
/// <param name="Coming">It and every card above it, bottom first.</param>
/// <param name="Takeable">Whether the player may take it now.</param>
/// <param name="Meld">The best meld or hit the taken card would make with the hand; null when none.</param>
/// <param name="Message">The preview in words.</param>
public sealed record PilePreview(Card Card, IReadOnlyList<Card> Coming, bool Takeable, MeldHint? Meld, string Message);
